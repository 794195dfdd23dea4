namespace Zandrel.Game;

/// <summary>What stands on the map: a level's button, a friend's picture, the hero and the kitten of the chase.</summary>
static class PillowTemplates
{
    public const string PillowPath = "Map/Pillow";
    public const string FriendPath = "Map/MapFriend";
    public const string KittenPath = "Map/Kitten";

    public const string HeroRestPart = "_idle";

    /// <summary>
    /// The stars lie in a shallow arc across the cushion's front rim, tucked close under its face, so that on a steep
    /// stretch of road they keep off the cushion and the lock of the button below.
    /// </summary>
    public static readonly Vector2[] StarPlaces = [new(-25, -30), new(0, -34), new(25, -30)];

    /// <summary>The stars are drawn a little smaller than their sprites, to fit the rim.</summary>
    public const float StarScale = 0.88f;

    /// <summary>The number lies on the middle of the cushion's face.</summary>
    const float NumberRise = 4;

    /// <summary>
    /// The hero stands on the back rim of the cushion, behind its face, leaving the number and the badge in sight.
    /// </summary>
    public const float HeroRise = 34;

    /// <summary>
    /// The kitten of the chase sits on the back of its cushion, on the level where it waits and all along its run,
    /// lower than the hero, so that its hint over its head stays under the counters at the top.
    /// </summary>
    public const float KittenRise = 18;

    /// <summary>
    /// It sits on the cushion's left shoulder, away from the lock and the badge on the right, so that the level's
    /// number shows whole beside it.
    /// </summary>
    public const float KittenAside = -64;

    /// <summary>A friend's frame stands on the back of the cushion, its tip over the number rather than on it.</summary>
    const float FrameRise = 30;

    /// <summary>The friend's picture fills the ring of its frame, this far above the frame's tip.</summary>
    const float PictureRise = 34;

    /// <summary>A friend's picture is drawn a little smaller than those the social networks give.</summary>
    const float PictureScale = 0.8f;

    /// <summary>The width of the hole in the friend's frame, which a downloaded picture fills whatever its size.</summary>
    const float PictureHole = 40;

    /// <summary>In front of the buttons: the friends, the kitten, and nearest of all the hero.</summary>
    const int FriendOrder = 2;
    const int KittenOrder = 4;
    const int HeroOrder = 5;

    /// <summary>The kitten stands about this tall, and can be tapped anywhere within it.</summary>
    const float KittenHeight = 104;

    /// <summary>A friend's frame hops this high, for this long, when the hero leaves the level.</summary>
    const float CheerUnits = 14;
    const float CheerSeconds = 0.5f;

    [Template(PillowPath)]
    static Node BuildPillow()
    {
        var root = new Node("Pillow");
        var body = root.AddChild("Body").Add(new WorldSprite { Sprite = MapSprite("pillow_disabled") });
        root.Add<Collider>().Area = body.LocalBounds;
        var stars = StarPlaces.Select((at, index) => AddStar(root, at, index)).ToArray();
        var icon = root.AddChild("Icon", 0, NumberRise).Add(new WorldSprite { Order = 1 });
        icon.Node.SetActive(false);
        var digit = root.AddChild("Digit", 0, NumberRise).Add<SpriteDigit>();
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
        var frame = root.AddChild("Frame", 0, FrameRise);
        var border = frame.Add(new WorldSprite { Sprite = MapSprite("friend_border"), Order = FriendOrder + 1 });
        var picture = frame.AddChild("Avatar", 0, PictureRise);
        picture.Scale = new(PictureScale);
        var avatarSprite = picture.Add(new WorldSprite { Order = FriendOrder });
        var avatar = picture.Add(
            new DownloadSpriteFromTexture
            {
                sprite = avatarSprite,
                defaultImage = MapSprite("friend_blank"),
                size = new(PictureHole / PictureScale),
                Enabled = false,
            }
        );
        root.Add(
            new MapFriend
            {
                avatar = avatar,
                avatarSprite = avatarSprite,
                borderSprite = border,
            }
        );
        root.Add(
            new StateAnimator(
                new AnimatorState(
                    "Happy",
                    CheerSeconds,
                    progress => frame.Y = FrameRise + CheerUnits * MathF.Sin(progress * MathF.PI)
                )
                {
                    Trigger = "happy_anim",
                }
            )
        );
        return root;
    }

    /// <summary>Zandrel on the current level; leaping along the path as levels open, with a laugh at the end.</summary>
    public static Node BuildHero()
    {
        var hero = new Node("CurrentLevelLabel") { Position = new(-1000, -1000, -3) };
        hero.Add<Ballistics>();
        hero.AddChild("Body", 0, HeroRise)
            .Add(
                new MapClipAnimator
                {
                    clipName = "hero",
                    restPart = HeroRestPart,
                    sortingOrder = HeroOrder,
                }
            );
        return hero;
    }

    /// <summary>
    /// Lights the ground under a level's cushion. The light is not the button's own, whose bounds it would swell: it
    /// lies beside the buttons, at the cushion's place, behind every cushion and in front of the artwork.
    /// </summary>
    public static void AddGlow(Node beside, Vector3 at)
    {
        beside.FindChild(CurrentLevelGlow.Name)?.Destroy();
        var glow = beside.AddChild(CurrentLevelGlow.Name);
        glow.Position = at with { Z = at.Z + GlowDepth };
        var light = glow.Add(new WorldSprite { Sprite = MapSprite("pillow_glow") });
        glow.Add(new CurrentLevelGlow { light = light });
    }

    /// <summary>Half way from the cushions to the artwork, which lies one unit behind them.</summary>
    const float GlowDepth = 0.5f;

    [Template(KittenPath)]
    static Node BuildKitten()
    {
        var root = new Node("Kitten");
        root.AddChild("Body", KittenAside, KittenRise)
            .Add(
                new MapClipAnimator
                {
                    clipName = "kitten",
                    restPart = KittenAnimator.Idle,
                    sortingOrder = KittenOrder,
                }
            );
        root.Add(
            new Collider { Area = Rect.Around(new(KittenAside, KittenRise + KittenHeight / 2), new(KittenHeight)) }
        );
        root.Add(new KittenAnimator { hintTemplate = PrefabHelper.GetPrefab(CatchMeHintTemplate.HintPath) });
        return root;
    }

    static WorldSprite AddStar(Node pillow, Vector2 at, int index)
    {
        var star = pillow.AddChild("Star" + (index + 1), at.X, at.Y);
        star.Scale = new(StarScale);
        return star.Add(new WorldSprite { Sprite = MapSprite(Pillow.EmptyStar), Order = 1 });
    }

    static Sprite? MapSprite(string name) => Resources.FindSprite(Pillow.MapAtlas, name);
}
