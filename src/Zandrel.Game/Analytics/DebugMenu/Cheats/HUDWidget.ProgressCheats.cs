namespace Zandrel.Game;

// Cheats on the profile and the tuning values: coins, lives, the daily bonus, the way along the map.
public static partial class HUDWidget
{
    /// <summary>The coins that one press adds.</summary>
    public const int CheatCoins = 5000;

    const int MaxStars = 3;

    static UserData User => UserData.instance;

    public sealed class AddMoney : OneShotCheat
    {
        protected override void Act()
        {
            Log.Info("Add Money ACTIVE");
            var coins = CurrencyLibrary.instance.GetItem(CurrencyLibrary.CoinsId)?.name ?? CurrencyLibrary.Coins;
            User.money.AddCount(coins, CheatCoins);
            User.Save(true);
        }
    }

    /// <summary>Takes a life as a lost level would; an hour of infinite lives keeps it.</summary>
    public sealed class LostLife : OneShotCheat
    {
        protected override void Act()
        {
            Log.Info("Lost Life ACTIVE");
            if (User.life.count >= 1 && !User.buffs.ContainsKey(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR))
                User.life.ChangeCount(-1);
            User.Save(false);
        }
    }

    /// <summary>A cheat whose window takes a level's number and acts on the way along the map.</summary>
    public abstract class LevelNumberCheat : WindowCheat
    {
        public string levelID = "";

        /// <summary>The dot of the level that the player may play next.</summary>
        protected static int CurrentDot => User.CurrentUnlockedLevel?.dotID ?? 1;

        protected static LevelLibItem? UsualAt(int dot) =>
            LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, dot);

        /// <summary>Most of these windows hold the level field and a button or two.</summary>
        protected override GuiRect Place(float tx, float ty) => Centered(tx, ty, 400, 150);

        protected void LevelField() => levelID = Field("Level ", levelID);

        /// <summary>A button that answers only once a level's number is typed.</summary>
        protected bool LevelButton(string text) => Button(text, levelID != "");

        /// <summary>Leaves whatever is on show for the splash, as a change of the whole way along the map needs.</summary>
        protected static void ClearScreen()
        {
            GlobalSceneManager.instance.ShowSplash();
            WindowsManager.instance.CloseAllOpened();
            GC.Collect();
        }

        protected void EndOnMap()
        {
            End();
            GlobalSceneManager.instance.ShowMapAccordingToContext();
        }
    }

    /// <summary>Wins every level up to a number with a chosen or a random count of stars.</summary>
    public sealed class LevelUP : LevelNumberCheat
    {
        public string stars = "";
        public bool randomStars;

        public GuiRect levelUpWindow
        {
            get => window;
            set => window = value;
        }

        public GuiSkin levelUpSkin => skin;

        protected override int WindowId => 1724;

        protected override string ActiveLine => "Level UP ACTIVE";

        protected override GuiRect Place(float tx, float ty) => Centered(tx, ty, 400, 200);

        protected override void DrawContent()
        {
            LevelField();
            Gui.Label("");
            Gui.BeginRow();
            Gui.Label("Stars");
            var wasEnabled = Gui.Enabled;
            Gui.Enabled = wasEnabled && !randomStars;
            stars = Gui.TextField(stars);
            Gui.Enabled = wasEnabled;
            randomStars = Gui.Toggle(randomStars, "Random");
            Gui.EndRow();
            if (randomStars)
                stars = "0";
            Gui.Label("");
            if (Button("LEVEL UP", levelID != "" && stars != "", isMain: true))
                LevelUp();
            CloseButton();
        }

        void LevelUp()
        {
            if (Number(levelID) is not { } target || Number(stars) is not { } count || count > MaxStars)
                return;
            ClearScreen();
            if (CurrentDot < target)
            {
                for (var dot = CurrentDot; dot < target && UsualAt(dot) is { } level; dot++)
                    Win(level, count == 0 ? Dice.Range(1, MaxStars + 1) : count);
                User.Save(false);
            }
            EndOnMap();
        }

        static void Win(LevelLibItem level, int stars) =>
            User.levelStatistics.AddCompletionResult(level, level.gradingPoints[stars - 1]);
    }

    /// <summary>Forgets the results of the levels above a number, so that the one after it is current again.</summary>
    public sealed class LevelDown : LevelNumberCheat
    {
        public GuiRect levelDownWindow
        {
            get => window;
            set => window = value;
        }

        public GuiSkin levelDownSkin => skin;

        protected override int WindowId => 1725;

        protected override string ActiveLine => "Level DOWN ACTIVE";

        protected override void DrawContent()
        {
            LevelField();
            Gui.Label("");
            if (LevelButton("LEVEL DOWN"))
                LevelDownTo();
            CloseButton();
        }

        void LevelDownTo()
        {
            if (Number(levelID) is not { } target)
                return;
            User.iLastLevelOpenedFromMap = 1;
            ClearScreen();
            var statistics = User.levelStatistics;
            var lastPassed = CurrentDot - 1;
            var isLowered = target < lastPassed && UsualAt(target + 1) is not null;
            if (isLowered)
            {
                for (var dot = lastPassed; dot > target; dot--)
                {
                    if (UsualAt(dot) is { } level)
                        statistics.dict.Remove(level.id);
                }
            }
            User.Save(false);
            End();
            if (isLowered)
                MakeCurrent(statistics, UsualAt(target + 1)!);
            GlobalSceneManager.instance.ShowMapAccordingToContext();
        }

        /// <summary>Rewrites the results through their stored form, with the level as the current one.</summary>
        static void MakeCurrent(LevelStatisticsData statistics, LevelLibItem level)
        {
            var stored = statistics.ToJson();
            stored["currentLevel"] = level.id;
            stored["lastPassedLevel"] = level.id - 1;
            statistics.LoadFromSave(stored);
        }
    }

    /// <summary>Starts any level of the catalog, found by its number on the map or by its id.</summary>
    public sealed class LevelOpen : LevelNumberCheat
    {
        public GuiRect levelOpenWindow
        {
            get => window;
            set => window = value;
        }

        public GuiSkin levelOpenSkin => skin;

        protected override int WindowId => 1731;

        protected override string ActiveLine => "Level OPEN ACTIVE";

        protected override void DrawContent()
        {
            LevelField();
            Gui.Label("");
            if (LevelButton("LEVEL OPEN BY DOT ID"))
                Open(level => level.dotID);
            if (LevelButton("LEVEL OPEN BY ID"))
                Open(level => level.id);
            CloseButton();
        }

        void Open(Func<LevelLibItem, int> numberOf)
        {
            if (Number(levelID) is not { } number)
                return;
            if (LevelLibrary.instance.items.Find(level => numberOf(level) == number) is not { } found)
                return;
            End();
            GlobalSceneManager.instance.ShowLevel(found, []);
        }
    }

    /// <summary>Moves the first map number whose levels are still being designed, until the tuning loads again.</summary>
    public sealed class LevelDesing : LevelNumberCheat
    {
        public GuiRect levelDesingWindow
        {
            get => window;
            set => window = value;
        }

        public GuiSkin levelDesingSkin => skin;

        protected override int WindowId => 1732;

        protected override string ActiveLine => "Level DESING ACTIVE";

        protected override void DrawContent()
        {
            LevelField();
            Gui.Label("Level Desing: " + Controls.instance.level_design);
            if (LevelButton("LEVEL DESING") && Number(levelID) is { } dot)
            {
                Controls.instance.level_design = dot;
                End();
            }
            CloseButton();
        }
    }

    /// <summary>Lists the boosts that the profile holds, with their counts.</summary>
    public sealed class marketBoost : WindowCheat
    {
        const float RowPixels = 40;
        const float FramePixels = 80;

        public string messages = "";
        public int countMessages;

        public GuiRect boostWindow
        {
            get => window;
            set => window = value;
        }

        public GuiSkin boostSkin => skin;

        protected override int WindowId => 1728;

        protected override string ActiveLine => "Market Boost ACTIVE";

        protected override GuiRect Place(float tx, float ty)
        {
            var kinds = User.boosts.Count;
            return Centered(tx, ty, 300, kinds * RowPixels + FramePixels);
        }

        protected override void DrawContent()
        {
            Gui.Label("Storege Boost");
            Gui.BeginColumn();
            foreach (var (id, count) in User.boosts)
                Gui.Label(TitleOf(id) + ": " + count);
            Gui.EndColumn();
            CloseButton();
        }

        /// <summary>The boost's name in the player's language; a kind that the catalog lacks shows as its id.</summary>
        public static string TitleOf(int id) =>
            BoostLibrary.instance.GetItem(id) is { } boost
                ? LocaleManager.instance.GetItem(boost.title)
                : $"boost_{id}_title";
    }
}

/// <summary>Makes the next daily bonus due a day early, and opens its window.</summary>
public sealed class IncreaseDailyBonusDay : HUDWidget.OneShotCheat
{
    protected override void Act()
    {
        Log.Info("Increase daily bonus day ACTIVE");
        UserData.instance.UseDailyBonusHack();
        UserData.instance.Save(false);
        WindowsManager.instance.ShowDailyBonus(null);
    }
}
