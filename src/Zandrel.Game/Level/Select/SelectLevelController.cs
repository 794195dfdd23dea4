namespace Zandrel.Game;

/// <summary>
/// Shown when the next zone asks for more stars than the player has: the player's stars against those needed, and the
/// levels won with one or two stars, to replay for more. Each button is bound to its own level, since an advertising
/// level and a usual one may share a number on the map.
/// </summary>
public sealed class SelectLevelController : WindowController
{
    public const string OutOfLivesSound = "end_energy";
    const string DigitSpritePrefix = "dgt_color_";

    /// <summary>The most levels offered: the fewer stars a level has, the sooner it is listed.</summary>
    const int MostListed = 15;

    // In the button's own units: the number is centred over the button, a digit after another.
    const float DigitPitch = 15;
    const float FirstDigitX = 3;
    const float DigitXPerDigit = 6;
    const float DigitY = 24;

    public required Button closeBtn;

    /// <summary>Cloned for every listed level, and hidden itself.</summary>
    public required Node levelButton;

    public required Grid grid;

    /// <summary>The first digit of the number on <see cref="levelButton"/>.</summary>
    public required UiSprite digit;

    /// <summary>The template shows an empty star on the first and a full one on the last; the rest follow from them.</summary>
    public required UiSprite star_1;

    public required UiSprite star_2;
    public required UiSprite star_3;

    /// <summary>The player's stars.</summary>
    public required Label stars_enm;

    /// <summary>"/" and the stars needed, which the opener sets.</summary>
    public required Label stars_full;

    /// <summary>The ids of the listed levels, in listing order.</summary>
    public List<int> levels = [];

    public List<CompletedLevelStatisticsStruct> pillowsList = [];
    public Sprite?[] digitTexture = new Sprite?[10];

    /// <summary>The records of the levels worth replaying: one star before two, in the order of the player's table.</summary>
    public static List<CompletedLevelStatisticsStruct> Candidates(UserData user)
    {
        var won = user
            .levelStatistics.dict.Values.Where(record => record.bestStarCount is 1 or 2)
            .Where(record => LevelLibrary.instance.GetItem(record.level) is { isBonusType: false })
            .ToList();
        return
        [
            .. won.Where(record => record.bestStarCount == 1)
                .Concat(won.Where(r => r.bestStarCount == 2))
                .Take(MostListed),
        ];
    }

    public void OnSelectLevel(int levelId)
    {
        if (IsClosing)
            return;
        if (UserData.instance.life.count <= 0)
        {
            WindowsManager.instance.ShowNoLives();
            AudioManager.instance.Play(OutOfLivesSound, parent: Node);
        }
        else if (LevelLibrary.instance.GetItem(levelId) is { } level)
            WindowsManager.instance.ShowStartLevel(level);
        Close(false, true);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        closeBtn.Pressed += isPressed =>
        {
            if (isPressed)
                Close(false, true);
        };
        ShowStars();
        pillowsList = Candidates(UserData.instance);
        LoadPillow();
        Open(needHide: true);
    }

    void ShowStars()
    {
        stars_enm.Text = UserData.instance.levelStatistics.GetTotalStarCount().ToString();
        stars_full.Node.Position = new(
            stars_enm.Node.Position.X + stars_enm.PrintedSize.X,
            stars_enm.Node.Position.Y,
            0
        );
    }

    void LoadPillow()
    {
        LoadDigits();
        var (full, empty) = (star_3.Sprite, star_1.Sprite);
        star_3.Sprite = empty;
        levelButton.SetActive(true);
        foreach (var record in pillowsList)
        {
            if (LevelLibrary.instance.GetItem(record.level) is not { } level)
                continue;
            foreach (var star in (UiSprite[])[star_1, star_2, star_3])
                star.Sprite = empty;
            levels.Add(level.id);
            if (record.bestStarCount >= 1)
                star_1.Sprite = full;
            if (record.bestStarCount >= 2)
                star_2.Sprite = full;
            AddButton(level);
        }
        levelButton.SetActive(false);
    }

    void LoadDigits()
    {
        var atlas = Resources.GetAtlas(DigitTemplates.Atlas);
        for (var value = 0; value < digitTexture.Length; value++)
            digitTexture[value] = atlas.Get(DigitSpritePrefix + value);
    }

    /// <summary>Clones the template as it now shows the level, and writes the level's number on the clone.</summary>
    void AddButton(LevelLibItem level)
    {
        var number = level.dotID.ToString();
        levelButton.Name = number;
        digit.Sprite = digitTexture[number[0] - '0'];
        digit.Node.Position = new(FirstDigitX - DigitXPerDigit * number.Length, DigitY, 0);

        var clone = levelButton.Clone(grid.Node);
        var levelId = level.id;
        clone.Get<Button>().Clicked += () => OnSelectLevel(levelId);

        var first = clone.Child(PathBelow(levelButton, digit.Node));
        foreach (var (index, character) in number.Index().Skip(1))
        {
            var next = first.Clone(first.Parent);
            next.Name = digit.Node.Name + index;
            next.Position = first.Position + new Vector3(DigitPitch * index, 0, 0);
            next.Get<UiSprite>().Sprite = digitTexture[character - '0'];
        }
    }

    static string PathBelow(Node root, Node node) =>
        node.Parent == root ? node.Name : PathBelow(root, node.Parent!) + "/" + node.Name;
}
