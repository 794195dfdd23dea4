using SkiaSharp;
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

public class PictureTests
{
    [Theory]
    [InlineData("stretched", "RRBB")]
    [InlineData("part filled", "RRB.")]
    [InlineData("filled leftward", ".RBB")]
    [InlineData("contained", ".RB.")]
    [InlineData("sliced", "RBBB")]
    [InlineData("sliced and half filled", "RB..")]
    [InlineData("nameless", "....")]
    public void APictureTakesItsBoxAsItIsTold(string how, string quarters) =>
        LaunchBare(_ =>
        {
            using var easel = new Easel();
            var plain = RedAndBlue().Sprite with { Name = "plain" };
            var atlas = new SpriteAtlas("test", [plain, plain with { Name = "sliced", Border = new(100, 0, 0, 0) }]);
            UiNode()
                .Add(
                    new UiSprite
                    {
                        Atlas = atlas,
                        SpriteName =
                            how == "nameless" ? ""
                            : how.StartsWith("sliced", StringComparison.Ordinal) ? "sliced"
                            : "plain",
                        Size = new(400, 100),
                        Fit = how == "contained" ? PictureFit.Contain : PictureFit.Stretch,
                        FillAmount = how switch
                        {
                            "part filled" or "filled leftward" => 0.75f,
                            "sliced and half filled" => 0.5f,
                            _ => 1,
                        },
                        FillDirection = how == "filled leftward" ? FillDirection.Leftward : FillDirection.Rightward,
                    }
                );

            var seen = new[] { -150, -50, 50, 150 }.Select(x => easel.At(x, 0));

            Assert.Equal(
                quarters,
                string.Concat(
                    seen.Select(each =>
                        each == SKColors.Red ? 'R'
                        : each == SKColors.Blue ? 'B'
                        : '.'
                    )
                )
            );
        });

    [Fact]
    public void AnAspectRuleDerivesOneSideFromTheOther() =>
        LaunchBare(static _ =>
        {
            var picture = new UiTexture { Texture = RedAndBlue() };
            Assert.Equal(new(200, 100), picture.Size);

            (picture.AspectRule, picture.Width) = (AspectRule.BasedOnWidth, 600);
            Assert.Equal(new(600, 300), picture.Size);

            (picture.AspectRule, picture.Height) = (AspectRule.BasedOnHeight, 50);
            Assert.Equal(new(100, 50), picture.Size);
        });

    /// <summary>Tinted, turned, scaled and faded pieces are drawn together; a mirrored one sends the mesh back to one by one.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CombinedSpritesLookAsTheyDidApart(bool withMirrored) =>
        LaunchBare(_ =>
        {
            using var easel = new Easel();
            var field = new Node("Field") { XY = new(-200, 40) };
            field.Add(new Panel { Alpha = 0.7f });
            var holder = field.AddChild("Holder").Add<MeshesOptimization>();
            var sprite = RedAndBlue().Sprite;
            holder.Node.AddChild("Tile").Add(new WorldSprite { Sprite = sprite, Order = 3 });
            holder.Node.AddChild("Turned", 300, -100).Add(new WorldSprite { Sprite = sprite }).Node.Rotation = 90;
            var dark = holder.Node.AddChild("Dark", -250, -200).Add(new WorldSprite { Sprite = sprite });
            (dark.Color, dark.Node.Scale, dark.Node.Rotation) = (new(0.84f, 0.5f, 0.87f, 0.6f), new(1.5f), 30);
            if (withMirrored)
                holder.Node.AddChild("Mirrored", 0, -300).Add(new WorldSprite { Sprite = sprite }).Node.Scale = new(
                    -1,
                    1
                );
            holder.Node.AddChild("Off", 0, 200).Add(new WorldSprite { Sprite = sprite, Enabled = false });
            var apart = easel.Pixels();

            holder.Combine(holder.Node, -field.Position);
            var mesh = holder.Node.Get<SpriteMesh>();

            // A batch tints as it samples, so an edge pixel of a tinted piece may round the other way.
            Assert.InRange(apart.Zip(easel.Pixels(), (was, now) => Math.Abs(was - now)).Max(), 0, 1);
            Assert.Equal(3, mesh.Order);
            Assert.Equal(holder.Node.Children.Count - 1, holder.Node.Children.Count(child => !child.IsActive));
        });

    /// <summary>
    /// A mesh at rest is drawn into a picture once and shown from it, looking as its pieces drawn one by one: moved by
    /// whole pixels it is still shown from it, moved within a pixel or given other pieces it is drawn anew, and while
    /// it moves every frame, or is faded, it is drawn piece by piece.
    /// </summary>
    [Fact]
    public void AMeshAtRestIsDrawnOnceIntoAPictureAndAnewOnlyWhenItLiesOtherwise() =>
        LaunchBare(_ =>
        {
            using var easel = new Easel();
            var field = new Node("Field") { XY = new(-200, 40) };
            var panel = field.Add<Panel>();
            var holder = field.AddChild("Holder").Add<MeshesOptimization>();
            var sprite = RedAndBlue().Sprite;
            holder.Node.AddChild("Tile").Add(new WorldSprite { Sprite = sprite });
            var veil = holder.Node.AddChild("Veil", 60, -30).Add(new WorldSprite { Sprite = sprite });
            (veil.Color, veil.Node.Rotation) = (new(0.84f, 0.5f, 0.87f, 0.6f), 30);
            var apart = easel.Pixels();
            holder.Combine(holder.Node, -field.Position);
            var mesh = holder.Node.Get<SpriteMesh>();

            var pictured = easel.Pixels();
            // The veil is laid over the tile in the picture and the picture over the screen, rather than each on the screen.
            Assert.InRange(apart.Zip(pictured, (was, now) => Math.Abs(was - now)).Max(), 0, 3);
            easel.Draw();
            Assert.Equal(1, mesh.SnapshotsTaken);

            field.XY += new Vector2(7, -5);
            var moved = easel.Pixels();
            Assert.Equal(1, mesh.SnapshotsTaken);
            Assert.True(IsMoved(pictured, moved, right: 7, down: 5));

            var (taken, steps) = (mesh.SnapshotsTaken, new[] { 0.5f, 0.25f, 0.25f, 0.25f });
            foreach (var step in steps)
            {
                field.XY += new Vector2(step, 0);
                easel.Draw();
            }
            Assert.Equal(taken + 1, mesh.SnapshotsTaken);
            easel.Draw();
            Assert.Equal(taken + 2, mesh.SnapshotsTaken);

            var bothPieces = easel.Pixels();
            mesh.Pieces = mesh.Pieces.Take(1).ToList();
            Assert.NotEqual(bothPieces, easel.Pixels());
            Assert.Equal(taken + 3, mesh.SnapshotsTaken);

            panel.Alpha = 0.7f;
            easel.Draw();
            Assert.Equal(taken + 3, mesh.SnapshotsTaken);
        });

    /// <summary>Whether a screen-sized picture is another moved right and down by whole pixels.</summary>
    static bool IsMoved(byte[] from, byte[] to, int right, int down)
    {
        var width = Screen.Width;
        for (var y = 0; y < Screen.Height - down; y++)
        {
            var length = 4 * (width - right);
            if (!from.AsSpan(4 * y * width, length).SequenceEqual(to.AsSpan(4 * ((y + down) * width + right), length)))
                return false;
        }
        return true;
    }

    /// <summary>Pictures that a frame shows for the first time are decoded together; one off the screen is left encoded.</summary>
    [Fact]
    public void PicturesFirstSeenTogetherAreEachDecodedOnceAndDrawnAsThemselves() =>
        LaunchBare(static _ =>
        {
            using var easel = new Easel();
            SKColor[] colours = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow];
            var reads = new int[colours.Length];
            for (var i = 0; i < colours.Length; i++)
            {
                var which = i;
                var png = SolidPicture(colours[i]);
                var texture = new Texture(100, 100, 1, () => (++reads[which], png).png);
                // The last stands well beyond the right edge of the screen.
                var x = which < 3 ? -200 + which * 200 : 2000;
                UiNode().Add(new UiTexture { Texture = texture, Size = new(100, 100) }).Node.XY = new(x, 0);
            }

            SKColor[] seen = [easel.At(-200, 0), easel.At(0, 0), easel.At(200, 0)];
            easel.Draw();

            Assert.Equal(colours[..3], seen);
            Assert.Equal([1, 1, 1, 0], reads);
        });

    static byte[] SolidPicture(SKColor colour)
    {
        using var bitmap = new SKBitmap(100, 100);
        bitmap.Erase(colour);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>200 by 100: the left half red and the right half blue.</summary>
    static Texture RedAndBlue()
    {
        using var bitmap = new SKBitmap(200, 100);
        bitmap.Erase(SKColors.Blue);
        bitmap.Erase(SKColors.Red, new(0, 0, 100, 100));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.FromEncoded(png.ToArray())!;
    }
}
