namespace Zandrel.Game;

// Cheats on the level being played; the menu offers them only in the level scene, where the board exists.
public static partial class HUDWidget
{
    /// <summary>The score that one press adds.</summary>
    public const int CheatScore = 5000;

    /// <summary>The suggested-boost rule whose offer the cheat shows.</summary>
    public const int CheatSmartBoostRule = 1;

    /// <summary>A cheat on the board of the level scene; it does nothing when no level is loaded.</summary>
    public abstract class BoardCheat : OneShotCheat
    {
        protected sealed override void Act()
        {
            if (PlayPanel.instance is { level.IsLoaded: true } board)
                Act(board);
        }

        protected abstract void Act(PlayPanel board);
    }

    public sealed class AddScore : BoardCheat
    {
        protected override void Act(PlayPanel board) => board.level.AddScore(CheatScore, notDispatch: false);
    }

    /// <summary>Leaves one move of a move level, or no time of a timed one.</summary>
    public sealed class RemoveTurns : BoardCheat
    {
        protected override void Act(PlayPanel board)
        {
            if (LevelScene.levelLib.restriction.isTurnType)
                board.level.DecrementTurnCount(board.level.turnLeftCount - 1);
            else
                LevelScene.levelData.SetCounterToZero();
        }
    }

    public sealed class TurnDecrease : BoardCheat
    {
        protected override void Act(PlayPanel board)
        {
            if (board.level.turnLeftCount > 1)
                board.level.DecrementTurnCount(1);
        }
    }

    public sealed class Shuffle : BoardCheat
    {
        protected override void Act(PlayPanel board) => board.ShuffleGems();
    }

    /// <summary>While on, every move ends with a shuffle, as if the board had no move left.</summary>
    public sealed class SwitchNeedShuffle : BoardCheat
    {
        protected override void Act(PlayPanel board) => board.HackNeedShuffle = !board.HackNeedShuffle;
    }

    public sealed class SmartBoost : BoardCheat
    {
        protected override void Act(PlayPanel board)
        {
            if (SmartBoostLibrary.instance.GetItem(CheatSmartBoostRule) is { } rule)
                board.RaiseSmartBoostShow(rule);
        }
    }

    /// <summary>The timer bomb on the selected cell goes off after the next move.</summary>
    public sealed class EraseBombTimer : BoardCheat
    {
        protected override void Act(PlayPanel board) => board.RemoveBombTimerTurnsFromSelectedCell();
    }

    /// <summary>Plays the same level again from its start, without start boosts.</summary>
    public sealed class RestartLevel : BoardCheat
    {
        protected override void Act(PlayPanel board) => board.Replay();
    }

    /// <summary>
    /// Chooses what a tap on a gem makes of it: a line gem ("Polosatik", across or down), a bomb or a colour bomb. One
    /// kind at a time; closing the window clears them all.
    /// </summary>
    public sealed class transformGems : WindowCheat
    {
        /// <summary>The way a line gem made by a tap runs.</summary>
        public static bool isVertical;

        public GuiRect bonusWindow
        {
            get => window;
            set => window = value;
        }

        public GuiSkin bonusSkin => skin;

        protected override int WindowId => 1730;

        protected override string ActiveLine => "Win/Lose ACTIVE";

        protected override GuiRect Place(float tx, float ty) => Centered(tx, ty, 200, 150);

        protected override void DrawContent()
        {
            if (PlayPanel.instance is not { } board)
            {
                CloseButton();
                return;
            }
            Gui.BeginRow();
            board.isALTPressed = Gui.Toggle(board.isALTPressed, "Polosatik");
            isVertical = Gui.Toggle(isVertical, "Vertical");
            Gui.EndRow();
            if (board.isALTPressed)
                (board.isSHIFTPressed, board.isCTRLPressed) = (false, false);
            board.isSHIFTPressed = Gui.Toggle(board.isSHIFTPressed, "Bomb");
            if (board.isSHIFTPressed)
                (board.isALTPressed, board.isCTRLPressed, isVertical) = (false, false, false);
            board.isCTRLPressed = Gui.Toggle(board.isCTRLPressed, "Color Bomb");
            if (board.isCTRLPressed)
                (board.isALTPressed, board.isSHIFTPressed, isVertical) = (false, false, false);
            if (Gui.Button("Close"))
            {
                (board.isALTPressed, board.isSHIFTPressed, board.isCTRLPressed, isVertical) = (
                    false,
                    false,
                    false,
                    false
                );
                End();
            }
        }
    }

    /// <summary>A way to lose that the end-level cheat forces.</summary>
    public enum TypeFail
    {
        OnTurn = 0,
        OnTime = 1,
        OnBomb = 2,
    }

    /// <summary>One loss that the end-level cheat may force, with the boost that its continue offer sells.</summary>
    public sealed class TypeLose(bool isLose, TypeFail fail, BoostLibItem? boost)
    {
        public bool isLose = isLose;
        public TypeFail fail = fail;
        public BoostLibItem? boost = boost;
    }

    /// <summary>Ends the level at once: won with a score, or lost in one of the ways its continue offers answer.</summary>
    public sealed class endLevel : WindowCheat
    {
        public string scoreWin = "";
        public List<TypeLose> typeLose = [];

        public GuiRect endLevelWindow
        {
            get => window;
            set => window = value;
        }

        public GuiSkin endLevelSkin => skin;

        protected override int WindowId => 1726;

        protected override string ActiveLine => "Win/Lose ACTIVE";

        protected override GuiRect Place(float tx, float ty) => Centered(tx, ty, 400, 200);

        /// <summary>The loss that a continue offer's boost answers.</summary>
        public static TypeFail FailOf(int boostId) =>
            boostId switch
            {
                BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE => TypeFail.OnTime,
                BoostLibrary.ID_RELOAD_TIME_ON_BOMB => TypeFail.OnBomb,
                _ => TypeFail.OnTurn,
            };

        protected override void Begin()
        {
            base.Begin();
            foreach (var id in LevelScene.levelData.levelLib.boostAfterLosing)
                typeLose.Add(new(false, FailOf(id), BoostLibrary.instance.GetItem(id)));
        }

        protected override void DrawContent()
        {
            // Left open when the level was left: nothing is there to win or lose any more.
            if (LevelScene.instance is null)
            {
                CloseButton();
                return;
            }
            scoreWin = Gui.TextField(scoreWin);
            if (scoreWin == "" && !Gui.IsMeasuring)
                DebugPanel.Hint(DebugTexts.Shown("score to win: three stars"), Gui.LastRect, Gui.Skin.TextField);
            if (Gui.Button("BUTTON WIN"))
                Win();
            Gui.BeginColumn();
            Gui.Label("Lose");
            foreach (var choice in typeLose)
                choice.isLose = Gui.Toggle(choice.isLose, choice.fail.ToString());
            if (Button("BUTTON LOSE", typeLose.Exists(static choice => choice.isLose)))
                Lose();
            Gui.EndColumn();
            CloseButton();
        }

        /// <summary>
        /// Raises the score to the typed one, or to three stars, and routes the result as a win. The routing records
        /// the completion; recording it here too would count the win twice.
        /// </summary>
        void Win()
        {
            var level = LevelScene.levelData;
            var target = scoreWin == "" ? LevelScene.levelLib.gradingPoints[2] : Number(scoreWin);
            if (target is not { } score || LevelScene.instance is not { } scene)
                return;
            level.AddScore(score - level.score, notDispatch: false);
            scene.ShowPlayResults(hackedVictory: true);
            End();
        }

        void Lose()
        {
            foreach (var choice in typeLose.Where(static choice => choice.isLose))
                Force(choice);
            End();
        }

        static void Force(TypeLose choice)
        {
            var level = LevelScene.levelData;
            var windows = WindowsManager.instance;
            switch (choice.fail)
            {
                case TypeFail.OnBomb when level.timerBombs.Count > 0:
                    level.DecrementTimerBombsTurns(level.timerBombs[0].turnsTillExplosion);
                    windows.ShowAdditionalMoves(level, choice.boost, () => AfterReload(choice));
                    break;
                case TypeFail.OnBomb:
                    Log.Warning("No timer bomb is left to go off");
                    break;
                case TypeFail.OnTime:
                    level.ForcedAddTime(-level.GetLeftTime(QBExtension.GetTimestamp()), allowRestartTimer: false);
                    windows.ShowAdditionalMoves(level, choice.boost, onAction: null);
                    break;
                default:
                    level.DecrementTurnCount(level.turnLeftCount);
                    windows.ShowAdditionalMoves(level, choice.boost, onAction: null);
                    break;
            }
        }

        /// <summary>After the reload was bought: the limit is tested again, and the bombs are wound back.</summary>
        static void AfterReload(TypeLose choice)
        {
            if (choice.boost is null)
                return;
            LevelScene.levelData.CheckOutOfMoves(QBExtension.GetTimestamp());
            PlayPanel.instance?.restoreTimerBombs(null);
        }
    }
}
