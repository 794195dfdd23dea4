namespace Zandrel.Game;

/// <summary>The level button, a friend's portrait and the hero's marker, which stand on the map.</summary>
static class PillowTemplates
{
    public const string PillowPath = "Map/Pillow";
    public const string FriendPath = "Map/MapFriend";
    public const string KittenPath = "Map/Kitten";

    /// <summary>How high the kitten hops as it runs, and how fast.</summary>
    const float HopUnits = 10;
    const float HopSeconds = 0.25f;

    /// <summary>The stars sit in an arc just below the cushion.</summary>
    static readonly Vector2[] StarPlaces = [new(-26, -30), new(0, -35), new(26, -30)];

    /// <summary>The hero's pin stands on the top of the cushion, leaving its number in sight.</summary>
    const float HeroRise = 20;

    /// <summary>A friend's portrait is drawn a little smaller than the picture that comes.</summary>
    const float AvatarScale = 0.68f;

    [Template(PillowPath)]
    static Node BuildPillow()
    {
        var root = new Node("Pillow");
        var body = root.AddChild("Body").Add(new WorldSprite { Sprite = MapSprite("pillow_disabled") });
        root.Add<Collider>().Area = body.LocalBounds;
        var stars = StarPlaces.Select((at, index) => AddStar(root, at, index)).ToArray();
        var icon = root.AddChild("Icon", 0, 2).Add<WorldSprite>();
        icon.Node.SetActive(false);
        var digit = root.AddChild("Digit", 0, 2).Add<SpriteDigit>();
        root.Add(
            new Pillow
            {
                pillowSpriteRenderer = body,
                starSpriteRenderer1 = stars[0],
                starSpriteRenderer2 = stars[1],
                starSpriteRenderer3 = stars[2],
                icon = icon,
                digit = digit,
            }
        );
        return root;
    }

    [Template(FriendPath)]
    static Node BuildFriend()
    {
        var root = new Node("MapFriend");
        var border = root.AddChild("Border").Add(new WorldSprite { Sprite = MapSprite("map_friend"), Order = 2 });
        var picture = root.AddChild("Avatar");
        picture.Scale = new(AvatarScale);
        var avatarSprite = picture.Add(new WorldSprite { Order = 3 });
        var avatar = picture.Add(new DownloadSpriteFromTexture { sprite = avatarSprite, Enabled = false });
        root.Add(
            new MapFriend
            {
                avatar = avatar,
                avatarSprite = avatarSprite,
                borderSprite = border,
            }
        );
        root.Add(Cheering(root));
        return root;
    }

    /// <summary>The hero's pin, which stands on the current level and leaps along the path as levels open.</summary>
    public static Node BuildHero()
    {
        var hero = new Node("CurrentLevelLabel") { Position = new(-1000, -1000, -3) };
        var pin = hero.AddChild("Pin", 0, HeroRise).Add(new WorldSprite { Sprite = MapSprite("map_hero") });
        hero.Add<Ballistics>();
        pin.Node.Add(Landing(pin.Node));
        return hero;
    }

    [Template(KittenPath)]
    static Node BuildKitten()
    {
        var root = new Node("Kitten");
        var body = root.AddChild("Body");
        body.Add(new WorldSprite { Sprite = MapSprite("map_kitten"), Order = 4 });
        body.Add(
            new StateAnimator(
                new AnimatorState(KittenAnimator.Idle, 1.2f, progress => Breathe(body, progress))
                {
                    Next = KittenAnimator.Idle,
                },
                Hopping(body, KittenAnimator.RunBack),
                Hopping(body, KittenAnimator.RunForward),
                Hopping(body, KittenAnimator.RunSide)
            )
        );
        root.Add<KittenAnimator>();
        return root;
    }

    static AnimatorState Hopping(Node body, string name) =>
        new(name, HopSeconds, progress => body.Y = HopUnits * MathF.Sin(progress * MathF.PI)) { Next = name };

    static void Breathe(Node body, float progress)
    {
        body.Y = 0;
        body.Scale = new(1, 1 + 0.03f * MathF.Sin(progress * 2 * MathF.PI));
    }

    static WorldSprite AddStar(Node pillow, Vector2 at, int index) =>
        pillow
            .AddChild("Star" + (index + 1), at.X, at.Y)
            .Add(new WorldSprite { Sprite = MapSprite("map_star_place"), Order = 1 });

    /// <summary>A hop of joy when the hero leaves the friend's level.</summary>
    static StateAnimator Cheering(Node friend) =>
        new(
            new AnimatorState(
                "Happy",
                0.5f,
                progress => friend.Find<MapFriend>()!.borderSprite.Node.Y = 14 * MathF.Sin(progress * MathF.PI)
            )
            {
                Trigger = "happy_anim",
            }
        );

    /// <summary>The pin squashes as it comes down on the level at the end of its leaps.</summary>
    static StateAnimator Landing(Node pin) =>
        new(
            new AnimatorState(
                "Landed",
                0.3f,
                progress =>
                {
                    var squash = 0.18f * MathF.Sin(progress * MathF.PI);
                    pin.Scale = new(1 + squash, 1 - squash);
                }
            )
            {
                Trigger = "leap_finish",
            }
        );

    static Sprite? MapSprite(string name) => Resources.FindSprite(Pillow.MapAtlas, name);
}
