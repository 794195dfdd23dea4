/*
 * Shows a plain backdrop at once, then replaces it with the zone's own, read from the game's
 * resources or downloaded as a bundle. Both go through ShowBackground, which scales the sprite to
 * the camera's view. If the zone's texture can't be had, the plain one stays.
 */
namespace Zandrel.Game;

public sealed partial class LevelScene
{
    /// <summary>The backdrops of this zone and later ones come with their map's bundle.</summary>
    const int FirstDownloadedZone = 6;

    const int BundleVersion = 0;
    const string PlainBackground = "Levels/Level1/bg_01";

    public required WorldSprite background;

    readonly List<string> bundleURLs = [];

    void LoadBackground()
    {
        DebugLogger.StepTracking(Flow, nameof(LoadBackground));
        ShowBackground(Resources.GetTexture(PlainBackground));

        // A level without a zone borrows that of level 1, which must exist.
        var zone = (ZoneLibrary.instance.GetByLevel(levelLib.id) ?? ZoneLibrary.instance.GetByLevel(1))!;
        // Zone 3 reads levelBG_03, while an isAdvertasing zone 7 reads levelBG_7, without the
        // zero.
        if (zone.id < FirstDownloadedZone)
            LoadBGFromLib(Resources.FindTexture("Levels/levelBG_0" + zone.id));
        else if (zone.isAdvertasing)
            LoadBGFromLib(Resources.FindTexture("Levels/levelBG_" + zone.id));
        else
            DownloadBackground(zone);
    }

    void DownloadBackground(ZoneLibItem zone)
    {
        if (BundleLibrary.instance.GetItemByMap(levelLib.globalMapID) is not { } bundle)
        {
            Log.Error("Can't load background, zone.id = " + zone.id);
            return;
        }

        bundleURLs.Add(bundle.url);
        StartTask(
            DLCManager.DownloadAssetBundle(
                bundle.url,
                BundleVersion,
                "levelBG_" + zone.id,
                bundle,
                (asset, _) => LoadBGFromLib(asset as Texture)
            )
        );
    }

    void LoadBGFromLib(Texture? texture)
    {
        if (texture is null)
            Log.Warning("Can't load level background");
        else
            ShowBackground(texture);
    }

    void ShowBackground(Texture? texture)
    {
        background.Sprite = texture?.Sprite;
        CoverScreenWithBackground();
    }

    void CoverScreenWithBackground()
    {
        var scale = MainCamera.ViewSize / background.LocalBounds.Size;
        // The larger ratio leaves no gap: a view of 1000 by 500 over a sprite of 500 by 500 gives
        // 2 and 1, so 2 is used and the height overflows.
        background.Node.Scale = new(Math.Max(scale.X, scale.Y));
    }
}
