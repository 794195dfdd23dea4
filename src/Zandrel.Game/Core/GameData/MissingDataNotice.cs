namespace Zandrel.Game;

/// <summary>Covers the screen for good when there is no game data to play with.</summary>
public static class MissingDataNotice
{
    // The text tables are part of what is missing.
    static (string Title, string Advice) Texts =>
        Main.GetApplicationSystemLanguage() == "ru"
            ? (
                "Не удалось загрузить игру",
                "Проверьте, есть ли место на диске, и запустите игру снова. Если это не поможет, переустановите её."
            )
            : (
                "The game could not be loaded",
                "Check that the disk has free space and start the game again. If that does not help, reinstall it."
            );

    public static void Show()
    {
        var root = new Node(nameof(MissingDataNotice)) { Layer = Kit.WindowsLayer };
        root.Add<UiRoot>();
        root.Add(new Panel { Depth = PanelDepth.Splash + 1 });
        root.AddShade(Color.Hex(0x141238));
        root.AddCat(CatPose.Sad).At(0, 120);
        root.AddText(Texts.Title, TextStyle.Title, width: 640).At(0, -72);
        root.AddText(Texts.Advice, TextStyle.Light, width: 608, height: 120).At(0, -168);
    }
}
