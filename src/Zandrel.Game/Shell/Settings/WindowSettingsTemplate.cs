namespace Zandrel.Game;

static class WindowSettingsTemplate
{
    const float TileWidth = 192;
    const float TileHeight = 128;
    const float WideButton = 288;
    const float ButtonHeight = 64;
    const float DiscSize = 64;
    const float TileY = 184;
    const float AccountHeight = 152;
    const float AccountY = 28;

    /// <summary>
    /// The account's two buttons stand one over the other with a clear gap between them, as far apart as the well
    /// keeps a margin round them.
    /// </summary>
    const float AccountButtonSpread = 36;

    /// <summary>Narrow enough that the line over a button breaks near its middle, not before a last word alone.</summary>
    const float HintWidth = 448;

    /// <summary>The width of the version on the footer's left and of the player's id on its right.</summary>
    const float FooterSideWidth = 118;

    /// <summary>How far above the footer's line the divider runs: clear of the buttons above it and of the text.</summary>
    const float FooterDividerRise = 28;

    [Template("Windows/WindowSettings")]
    static Node Build()
    {
        var window = Kit.Window("settings-title", 672, 624);
        var body = window.Body;
        var inside = window.Inside;

        var sound = AddSwitchTile(body, "glyph-sound", "settings-sound", -TileWidth - 8, out var soundIcon);
        var music = AddSwitchTile(body, "glyph-music", "settings-music", 0, out var musicIcon);
        var rotation = AddSwitchTile(body, "glyph-rotation-lock", "settings-rotation", TileWidth + 8, out _);

        var account = body.AddWell(inside.Width, AccountHeight).At(0, AccountY);
        var (avatar, changeProfile, sync) = AddAccountPanel(account);
        var login = AddInvitation(account, "settings-sign-in-hint", "settings-sign-in", "glyph-person", Hue.Green);
        var exit = AddInvitation(account, "settings-level-paused", "settings-leave-level", "glyph-exit", Hue.Blue);

        const float half = (WideButton + 16) / 2;
        var notifications = AddWideButton(body, "settings-notifications", "glyph-bell").At(-half, -96);
        var support = AddWideButton(body, "settings-support", "glyph-mail").At(half, -96);
        var leaderboard = AddWideButton(body, "settings-leaderboard", "glyph-trophy").At(-half, -176);
        var achievements = AddWideButton(body, "settings-achievements", "glyph-medal").At(half, -176);

        // The footer lies under a divider along the bottom of the parchment: the version on the left, the player's id
        // on the right, and between them the link, which gets the room that a long translation of it needs at the
        // kit's smallest size.
        var footerY = inside.Bottom + 20;
        body.AddDivider(inside.Width).At(0, footerY + FooterDividerRise);
        var version = body.AddText("", TextStyle.Caption, FooterSideWidth).Aligned(Pivot.Left).At(inside.Left, footerY);
        var uid = body.AddText("", TextStyle.Caption, FooterSideWidth).Aligned(Pivot.Right).At(inside.Right, footerY);
        var privacy = body.AddLabel(
                "settings-privacy",
                TextStyle.Caption with
                {
                    Color = Palette.Edge(Hue.Blue),
                },
                inside.Width - 2 * (FooterSideWidth + 4)
            )
            .At(0, footerY);

        window.Root.Add(
            new SettingsWindowController
            {
                soundBtn = sound,
                soundIcon = soundIcon,
                musicBtn = music,
                lockOrientationBtn = rotation,
                musicIcon = musicIcon,
                changeProfileBtn = changeProfile,
                notificationsBtn = notifications,
                appErrorBtn = support,
                syncBtn = sync,
                loginBtn = login,
                exitBtn = exit,
                closeBtn = window.AddCloseButton(),
                userAvatar = avatar,
                googleTopBtn = leaderboard,
                googleAchievementsBtn = achievements,
                version = version,
                uid = uid,
                privacyBtn = privacy.Node.AsButton(),
            }
        );
        return window.Root;
    }

    /// <summary>A card with what the switch is for, drawn and named, beside the switch itself.</summary>
    static Switch AddSwitchTile(Node body, string glyph, string key, float x, out UiSprite icon)
    {
        var tile = body.AddCard(TileWidth, TileHeight).At(x, TileY);
        icon = AddDisc(tile, glyph).At(-52, 20);
        var control = tile.AddSwitch(out _).At(36, 20);
        tile.AddLabel(key, TextStyle.Body, TileWidth - 24).At(0, -36);
        return control;
    }

    /// <summary>The glyph on a blue disc, as on a round button, but not one to press.</summary>
    internal static UiSprite AddDisc(Node parent, string glyph)
    {
        var disc = parent.AddIcon("round-blue", DiscSize).Named("Disc");
        disc.Node.AddIcon(glyph, DiscSize * 0.7f);
        return disc;
    }

    /// <summary>A signed-in player's picture and name, with what they can do with the account.</summary>
    static (DownloadTexTop Avatar, Button ChangeProfile, Button Sync) AddAccountPanel(Node well)
    {
        // The picture goes with the name: a guest has neither.
        var player = well.AddChild("Player");
        var picture = player.AddPortrait(104).At(-228, 0);
        var avatar = player.Add(new DownloadTexTop { target = picture, defaultAvatar = picture.Texture });
        var plate = player.AddSprite("rounded", 136, 48).Tinted(Palette.Cream).Aligned(Pivot.Left).At(-168, 0);
        player.Add(
            new UserDataPanel
            {
                label = plate.Node.AddText("", TextStyle.Heading, 128).Aligned(Pivot.Left).At(16, 0),
                background = plate,
                ava = avatar,
            }
        );
        player.SetActive(false);

        var changeProfile = AddAccountButton(well, "settings-change-profile", "glyph-friends")
            .At(148, AccountButtonSpread);
        var sync = AddAccountButton(well, "settings-sync", "glyph-sync").At(148, -AccountButtonSpread);
        return (avatar, changeProfile.Hidden(), sync.Hidden());
    }

    /// <summary>A button with a line of text over it: what a guest may do, or the way out of a paused level.</summary>
    static Button AddInvitation(Node well, string hintKey, string buttonKey, string glyph, Hue hue)
    {
        // The line wraps onto a second rather than shrink below the kit's smallest text, as Russian needs.
        var button = well.AddButton(buttonKey, hue, width: 336).WithIcon(glyph).At(0, -32);
        button.Node.AddLabel(hintKey, TextStyle.Body with { Size = 22 }, HintWidth, 56).At(0, 72);
        return button.Hidden();
    }

    static KitButton AddAccountButton(Node well, string key, string glyph) =>
        well.AddButton(key, Hue.Blue, 280, 56).WithIcon(glyph);

    static KitButton AddWideButton(Node parent, string key, string glyph) =>
        parent.AddButton(key, Hue.Blue, WideButton, ButtonHeight).WithIcon(glyph);
}
