/*
 * Drives the map with simulated fingers, wheel and screen turns, and checks where the camera comes
 * to rest, which buttons can be seen and pressed, and how the debug figures are laid out. The
 * camera moves against the finger, so a drag up the screen lowers it. Pixel heights count from the
 * bottom of the screen, and a world length becomes pixels when multiplied by the camera's zoom. A
 * released map coasts for about a second, so tests run the game for longer than that before they
 * compare a final place.
 */
namespace Zandrel.Tests;

public class MapScrollTests
{
    /// <summary>Between two buttons on the left of the map, clear of the HUD's, where a press meets no button.</summary>
    static readonly Vector2 Empty = new(200, 360);

    /// <summary>A player at level 16, whose button is in the middle of the first map.</summary>
    static MapScene InTheMiddle(GameDriver game)
    {
        // Starting far from both ends leaves room to scroll either way without meeting the bounds.
        game.SetUpPlayer(16);
        game.ReachMap();
        return game.WaitForMapAtRest();
    }

    /// <summary>
    /// The answer depends on where the camera is now: the same pixel gives another height once the
    /// map has scrolled.
    /// </summary>
    static float WorldYAt(Vector2 pixel) => Camera.World.ScreenToWorld(pixel).Y;

    [Fact]
    public void ADragKeepsTheTouchedPointOfTheMapUnderTheFinger() =>
        Launch(static game =>
        {
            InTheMiddle(game);
            // Taken before the press, as the height that must stay under the finger through all
            // ten steps, 150 pixels in total. Checking at each step also catches a map that lags
            // and catches up later.
            var touched = WorldYAt(Empty);
            game.Press(Empty);
            for (var step = 1; step <= 10; step++)
            {
                game.MoveTo(Empty + new Vector2(0, 15 * step));
                Assert.Equal(touched, WorldYAt(Empty + new Vector2(0, 15 * step)), 0.01f);
            }
            game.Release(Empty + new Vector2(0, 150));
        });

    [Fact]
    public void AFlickCoastsForASecondAndSlowsToRest() =>
        Launch(static game =>
        {
            InTheMiddle(game);
            // 40 pixels up in the five frames from press to release: 480 pixels a second.
            game.Drag(Empty, Empty + new Vector2(0, 40), frames: 4);
            // The coasting distances below are measured from here, so the part of the drag made
            // while the finger was down does not count.
            var released = game.MapCamera.Y;
            game.RunFor(0.5f);
            var halfway = game.MapCamera.Y;
            // Together with the first half second this makes 1.1 seconds, just past the end of the
            // coasting; the further second must then change nothing at all.
            game.RunFor(0.6f);
            var rest = game.MapCamera.Y;
            game.RunFor(1);

            // At 240 units a second at first, slowing evenly to nothing: 120 units in all, 90 of them in the first half.
            Assert.Equal(-120f, rest - released, 3f);
            // The speed falls from 240 to 120 in the first half second, an average of 180, which
            // gives 90 units. Over the whole second the average is 120, which gives 120 units.
            // Both are negative because the finger went up.
            Assert.Equal(-90f, halfway - released, 3f);
            Assert.Equal(rest, game.MapCamera.Y);
        });

    [Fact]
    public void TheMapStopsAtEitherEnd() =>
        Launch(static game =>
        {
            var map = InTheMiddle(game);
            // Twelve flicks of 300 pixels are meant to carry the map well past its end, so that
            // the bound is what stops it. The finger goes down here, which sends the camera up.
            for (var flick = 0; flick < 12; flick++)
                game.Drag(Empty + new Vector2(0, 300), Empty, frames: 3);
            game.RunFor(1.5f);
            Assert.Equal(map.maxY, game.MapCamera.Y);

            for (var flick = 0; flick < 12; flick++)
                game.Drag(Empty, Empty + new Vector2(0, 300), frames: 3);
            game.RunFor(1.5f);
            Assert.Equal(map.minY, game.MapCamera.Y);
            // With the camera half a view above zero, the lower edge of the view lies exactly on
            // the map's foot.
            Assert.Equal(Camera.World.ViewSize.Y / 2, map.minY);
        });

    /// <summary>The HUD's counters run along the top edge; at the map's top end its last button still takes a tap.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtTheTopOfTheMapItsLastButtonIsClearOfTheHud(bool upright) =>
        Launch(game =>
        {
            // The turn comes before the map is reached, so the map opens in that shape and is not
            // refitted later.
            if (upright)
                game.TurnWindow();
            game.SetUpPlayer(60);
            game.ReachMap();
            var map = game.WaitForMapAtRest();
            for (var flick = 0; flick < 12; flick++)
                game.Drag(Empty + new Vector2(0, 300), Empty, frames: 3);
            game.RunFor(1.5f);
            Assert.Equal(map.maxY, game.MapCamera.Y);

            // The highest button is found by its place rather than its number; the next check
            // confirms that it belongs to level 60.
            var top = map.simplePillows.MaxBy(pillow => pillow.Node.WorldPosition.Y)!;
            Assert.Equal(60, top.level.dotID);
            Assert.True(game.CanClick(top), $"the button of level 60 is covered at {game.PixelOf(top.Node)}");
            game.Click(top);
            // Any window will do, since the point is that the tap reaches the button and is not
            // caught by the HUD.
            game.RunUntil(() => game.TopWindow is not null, description: "a window of level 60");
        });

    /// <summary>At the top of a map, lying or standing, its last buttons are in sight, not sky and cloud alone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtTheTopOfTheMapItsLastButtonsAreInTheUpperPartOfTheScreen(bool upright) =>
        Launch(game =>
        {
            if (upright)
                game.TurnWindow();
            var map = InTheMiddle(game);
            // Far beyond any map's height, so the camera ends at the upper bound whatever the
            // screen's shape.
            map.MoveCamera(100_000);
            game.RunFor(1);

            var last = game.ButtonOf(30);
            var at = game.PixelOf(last.Node);
            // The button must lie in the upper half, yet at least 100 pixels below the top edge.
            Assert.InRange(at.Y, Screen.Height / 2f, Screen.Height - 100f);
            Assert.True(game.CanClick(last), $"the button of level 30 is covered at {at}");
            // Level 28's button must be above the bottom edge too, so that more than the very last
            // button is in view.
            Assert.True(game.PixelOf(game.ButtonOf(28).Node).Y > 0);
        });

    /// <summary>
    /// A map whose first or last button is drawn at the very edge of its artwork, with maps on either side: scrolled to
    /// that end, the camera goes on until the whole button, lock and stars, is out from under the counters, the lives'
    /// timer and the button to the next map, or the button to the map before.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void TheEndButtonsOfAMapCanAlwaysBeBroughtOutFromUnderTheHud(bool upright, bool top) =>
        Launch(game =>
        {
            if (upright)
                game.TurnWindow();
            var map = InTheMiddle(game);
            // Two lives are taken so that the lives' timer is showing; it is one of the things the
            // top button must clear.
            UserData.instance.life.ChangeCount(-2);
            (map.canShowPreviousMap, map.canShowNextMap) = (true, true);
            // Searches pillowOnMap rather than simplePillows, so a button outside the usual levels
            // can be the end one as well.
            var end = top
                ? map.pillowOnMap.MaxBy(pillow => pillow.Node.Y)!
                : map.pillowOnMap.MinBy(pillow => pillow.Node.Y)!;
            // Ten units from the edge puts the button closer to it than its own half height, so
            // the camera has to go past the artwork to show it whole.
            end.Node.Y = top ? map.mapHeight - 10 : 10;
            map.MoveCamera(top ? 100_000 : -100_000);
            game.RunFor(1);

            var zoom = Camera.World.Zoom;
            var at = game.PixelOf(end.Node);
            var (timer, mapSwitch) = (MapUI.instance!.lifeTimerPanel, top ? MapUI.nextMapBtn : MapUI.previousMapBtn);
            // If the timer or the switch were hidden, the distances below would be measured to
            // something the player cannot see.
            Assert.True(timer.IsActive && mapSwitch is { IsActive: true });
            Assert.True(game.CanClick(end), $"the button at {at} is covered");
            var switchAt = game.PixelOf(mapSwitch!);
            // The button reaches 56 units above its centre and 64 below, which grow with the zoom:
            // at a zoom of 1.5 they are 84 and 96 pixels. The margins of 20 and 36 around the
            // HUD's parts are plain pixels. At the top the lower of the two HUD parts decides.
            if (top)
                Assert.True(
                    at.Y + 56 * zoom <= Math.Min(game.PixelOf(timer).Y - 20, switchAt.Y - 36),
                    $"{at} is under"
                );
            else
                Assert.True(at.Y - 64 * zoom >= switchAt.Y + 36, $"the bottom button at {at} is under the map's");
        });

    [Fact]
    public void AReleaseInTheFrameOfItsPressLeavesTheMapAtRest() =>
        Launch(static game =>
        {
            var map = InTheMiddle(game);
            game.MoveTo(Empty);
            var before = game.MapCamera.Y;
            // Sets up a press 100 pixels away at this very moment. The release then sees a
            // distance covered in no time, for which distance divided by time gives no finite
            // speed; the map must take the speed as zero.
            map.pressDownY = Empty.Y - 100;
            map.pressDownTime = (float)Time.Now;
            map.OnPress(false);
            game.RunFor(1);

            Assert.Equal(0, map.scrollVelocity);
            Assert.Equal(before, game.MapCamera.Y);
        });

    [Fact]
    public void TheWheelZoomsInAndADoubleClickBringsTheWholeWidthBack() =>
        Launch(static game =>
        {
            var map = InTheMiddle(game);
            // Read before the wheel turns, as the zoom at which the whole width fits; the double
            // click must bring back exactly this value.
            var fullWidth = Camera.World.Zoom;
            game.Wheel(Empty, 3);
            game.RunFor(1);
            // Three notches add 0.3, a tenth for each.
            Assert.Equal(fullWidth + 0.3f, Camera.World.Zoom, 0.01f);

            // Zoomed in, a finger also moves the map sideways, but never off its edge.
            game.Drag(Empty + new Vector2(400, 0), Empty, frames: 40);
            // 430 is the middle of the map, which is 860 wide. The finger went left, so the camera
            // must have moved right of it, while the right edge of the view may pass 860 by no
            // more than a rounding error.
            Assert.True(game.MapCamera.X > 430);
            Assert.True(game.MapCamera.X + Camera.World.ViewSize.X / 2 <= 860.01f);

            // Two clicks in a row on a spot without a button count as the double click.
            game.Click(Empty);
            game.Click(Empty);
            game.RunFor(1);
            Assert.Equal((fullWidth, 430f), (Camera.World.Zoom, game.MapCamera.X));
            Assert.True(game.HasLogged("Return to default scale"));
        });

    [Fact]
    public void TwoFingersZoomWithTheMapHeldStillAndTheFingerLeftOnItCarriesOnWithoutAJump() =>
        Launch(static game =>
        {
            InTheMiddle(game);
            var (fullWidth, before) = (Camera.World.Zoom, game.MapCamera);
            game.Press(new(640, 300), finger: 0);
            game.Press(new(640, 420), finger: 1);
            // The fingers part by 10 pixels each per step, from 120 to 320 pixels apart. Their
            // midpoint stays at height 360, so the map has no reason to move.
            for (var step = 1; step <= 10; step++)
            {
                game.MoveTo(new(640, 300 - 10 * step), finger: 0);
                game.MoveTo(new(640, 420 + 10 * step), finger: 1);
            }
            Assert.True(Camera.World.Zoom > fullWidth + 0.3f);
            Assert.Equal(before, game.MapCamera);

            // One finger lifts; the other moves on a little, and the map goes with it, and no further once it lifts.
            game.Release(new(640, 520), finger: 1);
            game.RunFor(0.5f);
            // The remaining finger stood at 200, so it moves up 5 pixels, which lowers the camera
            // by 5 divided by the zoom. Had the map still been tied to the midpoint at 360, it
            // would have jumped by 160 pixels' worth, far outside the tolerance of 3.
            game.MoveTo(new(640, 205));
            game.Release(new(640, 205));
            game.RunFor(1.5f);
            Assert.Equal(before.Y - 5 / Camera.World.Zoom, game.MapCamera.Y, 3f);
            Assert.Equal(before.X, game.MapCamera.X);
        });

    [Fact]
    public void ALevelsButtonSwellsUnderAPressAndSettlesBackWhenLetGo() =>
        Launch(static game =>
        {
            InTheMiddle(game);
            var button = game.ButtonOf(15);
            game.Press(game.PixelOf(button.Node));
            game.RunFor(0.3f);
            // An exact comparison works because the swelling is over within 0.3 seconds; the same
            // holds for the way back.
            Assert.Equal(new Vector2(1.5f), button.Node.Scale);

            game.Release(game.PixelOf(button.Node));
            game.RunFor(0.3f);
            Assert.Equal(Vector2.One, button.Node.Scale);
            // The release was on the button, so it also counts as a click and opens the level's
            // window.
            game.WaitForWindow<StartLevelWindowController>();
        });

    [Fact]
    public void WhileTheMapIsDimmedOnlyTheCurrentLevelsButtonAnswersAndTheMapHoldsStill() =>
        Launch(static game =>
        {
            game.SetUpPlayer(9);
            game.ReachMap();
            game.WaitForMapAtRest();
            // Dims the map by hand, after it has come to rest; from here only level 9, the current
            // one, may answer.
            HiderWithHighlightedAreaManager.Instance.IsLock = true;
            var camera = game.MapCamera;
            game.Drag(Empty, Empty + new Vector2(0, 200));
            game.RunFor(1);
            Assert.Equal(camera, game.MapCamera);

            // Level 8 comes before the current level and is therefore open, so its silence is due
            // to the dimming.
            var other = game.ButtonOf(8);
            game.Press(game.PixelOf(other.Node));
            game.RunFor(0.3f);
            Assert.Equal(Vector2.One, other.Node.Scale);
            game.Release(game.PixelOf(other.Node));
            // Gives a window time to appear before its absence is checked.
            game.RunFor(0.5f);
            Assert.Null(game.TopWindow);

            game.Click(game.ButtonOf(9));
            game.WaitForWindow<StartLevelWindowController>();
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoButtonInSightIsLeftHiddenWhileTheMapCoasts(bool upright) =>
        Launch(game =>
        {
            if (upright)
                game.TurnWindow();
            var map = InTheMiddle(game);
            // 300 pixels in two frames is a very fast flick, which brings new buttons into view
            // quickly.
            game.Drag(Empty, Empty + new Vector2(0, 300), frames: 2);
            // The check is made in each of 90 frames because a button shown one frame late would
            // be missed by a look at the end.
            for (var frame = 0; frame < 90; frame++)
            {
                game.Step();
                var sight = Camera.World.VisibleRect;
                Assert.All(
                    map.pillowOnMap.Where(pillow => sight.Contains(pillow.Node.WorldXY)),
                    pillow => Assert.True(pillow.Node.IsActive, $"{pillow.Node.Name} is hidden")
                );
            }
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADebugBuildShowsTheZoomsFiguresOverTheMapOnly(bool debug) =>
        Launch(
            static game =>
            {
                game.SetUpPlayer(3);
                game.ReachMap();
                game.WaitForMapAtRest();
                var figures = Stage.FindNode("CameraFigures");
                // The static lambda cannot capture the test's argument, so the build's own flag is
                // read. A missing node counts as not shown, which is what a build without
                // debugging gives.
                Assert.Equal(App.IsDebugBuild, figures?.IsActiveInTree ?? false);
                if (figures is null)
                    return;
                // At most three decimals without trailing zeros, and with a point whatever the
                // machine's language: 1.5 stays "1.5".
                var zoom = Camera.World.Zoom.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
                Assert.Equal(zoom, figures.FindBelow<Label>()!.Text);

                game.StartLevel(2);
                // The node was found while the map was up; the same node must now be out of sight
                // in the level.
                Assert.False(figures.IsActiveInTree);
            },
            new() { Debug = debug }
        );

    /// <summary>A quick double tap, such as one 0.083 s apart, whose gap in thousandths would not fit its face.</summary>
    [Fact]
    public void TheGapBetweenTwoTapsFitsItsFaceWhole() =>
        Launch(
            static game =>
            {
                game.ReachMap();
                game.WaitForMapAtRest();
                // Sets the measured gap directly instead of tapping; the step after it lets the
                // label take up the value.
                TouchMove.timeBetweenDoubleTap = 0.083f;
                game.Step();
                var labels = Stage.FindNode("CameraFigures")!.FindAllBelow<Label>().ToList();

                // The third label is the one for taps; 0.083 is shown with two decimals.
                Assert.Equal("0.08", labels[2].Text);
                Assert.DoesNotContain(labels, label => label.IsCutShort);
            },
            new() { Debug = true }
        );

    /// <summary>A bare dark disc with a number reads as a piece of the map; each figure says what it is.</summary>
    [Fact]
    public void EachOfTheZoomsFiguresIsNamedJustUnderItsFace() =>
        Launch(
            static game =>
            {
                game.ReachMap();
                game.WaitForMapAtRest();
                var faces = Stage
                    .FindNode("CameraFigures")!
                    .FindAllBelow<UiSprite>()
                    .Select(face => face.WorldBounds)
                    .ToList();
                var names = Stage.FindNode("CameraFigureNames")!.FindAllBelow<Label>().ToList();

                // Fixes both the texts and their order, on which the pairing with the faces below
                // relies.
                Assert.Equal(["Base", "Zoom", "Taps"], names.Select(name => name.Text));
                Assert.All(
                    names.Zip(faces),
                    pair =>
                    {
                        var (name, face) = (pair.First.WorldBounds, pair.Second);
                        Assert.False(pair.First.IsCutShort);
                        // Heights grow upwards, so this is the gap between the face's lower edge
                        // and the name beneath it: zero means touching, and a negative value would
                        // mean overlapping.
                        Assert.InRange(face.Bottom - name.Top, 0, 16);
                        Assert.Equal(face.Center.X, name.Center.X, 0.5f);
                    }
                );
            },
            new() { Debug = true }
        );

    [Fact]
    public void EachOfTheZoomsFiguresSitsOnAFaceOfItsOwnBox() =>
        Launch(
            static game =>
            {
                game.ReachMap();
                game.WaitForMapAtRest();
                var figures = Stage.FindNode("CameraFigures")!;
                var faces = figures.FindAllBelow<UiSprite>().Where(sprite => sprite.SpriteName == "pill").ToList();
                var labels = figures.FindAllBelow<Label>().ToList();

                Assert.Equal(3, faces.Count);
                Assert.All(faces, face => Assert.Equal(new Vector2(50, 50), face.Size));
                Assert.All(
                    labels.Zip(faces),
                    pair =>
                    {
                        var (label, face) = (pair.First.WorldBounds, pair.Second.WorldBounds);
                        // The common part of the two boxes equals the label's box only if the
                        // label lies wholly within the face. A label from 10 to 60 on a face from
                        // 0 to 50 would be cut to 10 to 50 and fail.
                        Assert.Equal(label, label.Intersection(face));
                    }
                );
            },
            new() { Debug = true }
        );

    /// <summary>
    /// Near the map's foot the bounds hold the camera short of the current level on an upright screen; a turn to a lying
    /// one, and back, shows that level in the middle again, as the map did when it opened in that shape.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATurnKeepsTheCurrentLevelInSight(bool upright) =>
        Launch(game =>
        {
            if (upright)
                game.TurnWindow();
            game.SetUpPlayer(4);
            game.ReachMap();
            game.WaitForMapAtRest();
            // Where the button stands on the screen when the map has just opened in its starting
            // shape.
            var atEntry = game.PixelOf(game.ButtonOf(4).Node);
            // Two turns lead to the other shape and back. After each the button must be in the
            // middle half of the screen's height.
            for (var turn = 0; turn < 2; turn++)
            {
                game.TurnWindow();
                game.RunFor(2);
                var at = game.PixelOf(game.ButtonOf(4).Node);
                Assert.InRange(at.Y, Screen.Height / 4f, Screen.Height * 3 / 4f);
            }
            // The screen has its first shape again, so the button must be on exactly the same
            // pixel as at the start, with no drift from the turns.
            Assert.Equal(atEntry, game.PixelOf(game.ButtonOf(4).Node));
        });
}
