/*
 * Checks scrolling lists that reuse a small pool of rows, the list that makes a row for each
 * entry, and the arrows that page a view. Entries are plain numbers and a row takes its entry's
 * number as its name, so a wrongly bound row shows up by name or place. The helpers at the end
 * build a view three cells long, its grid and the row templates, and Load fills the list and gives
 * it time to settle. Tests then scroll or click through the game driver.
 */
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

public class PooledListTests
{
    /// <summary>
    /// Rows, grid cells and the view are all measured in this unit, which lets a test turn a
    /// position back into an entry number.
    /// </summary>
    const int Cell = 100;

    /// <summary>
    /// The counts lie below the pool's 30 rows, one above it and far above it.
    /// </summary>
    [Theory]
    [InlineData(Axis.Vertical, 12)]
    [InlineData(Axis.Vertical, 31)]
    [InlineData(Axis.Vertical, 100)]
    [InlineData(Axis.Horizontal, 100)]
    public void ScrollingThereAndBackShowsEveryEntryInItsPlace(Axis axis, int count) =>
        LaunchBare(game =>
        {
            var list = Recycling(axis);
            Load(game, list, count);
            Assert.Equal(Math.Min(count, 30), list.Rows.Count(row => row.Node.IsActive));

            // Scrolls towards the end until the last entry is on show, then back until entry 0 is.
            foreach (var (notches, lastEntry) in new[] { (-3, count - 1), (3, 0) })
            {
                for (var turn = 0; turn < count / 2; turn++)
                {
                    game.Wheel(Middle, notches);
                    game.Step(8);
                    Assert.All(
                        Shown(list),
                        row => Assert.Equal($"{(int)((row.Node.X - row.Node.Y) / Cell)}", row.Node.Name)
                    );
                }
                Assert.Contains(Shown(list), row => row.itemDataIndex == lastEntry);
            }
        });

    [Fact]
    public void AClickReportsTheEntryAndAResetRebindsTheRowsAsLoaded() =>
        LaunchBare(static game =>
        {
            var list = (InfiniteListPopulator)Recycling(Axis.Vertical);
            List<int> clicked = [];
            list.InfiniteItemIsClickedEvent += clicked.Add;
            Load(game, list, 100, start: 6);

            // Loading from entry 6 puts 6, 7 and 8 in the view, so a click in the middle hits 7.
            game.Click(Middle);
            game.Wheel(Middle, -20);
            game.RunFor(1);
            // The pool held entries 6 to 35. Once scrolled out of view, its first row is moved
            // behind the last and bound to 36.
            Assert.Equal("36", list.Rows[0].Node.Name);
            list.Reset();

            Assert.Equal([7], clicked);
            Assert.Equal(Enumerable.Range(6, 30).Select(entry => $"{entry}"), list.Rows.Select(row => row.Node.Name));

            list.RepositionList();
            list.LateReset();
            // Just the three rows that fit in the view take clicks; the other pooled rows have
            // their colliders off.
            Assert.Equal(3, list.Rows.Count(row => row.Node.Get<Collider>().Enabled));
        });

    [Fact]
    public void TheListWithoutRecyclingShowsItsFirstFiveHundredEntries() =>
        LaunchBare(static game =>
        {
            var (view, grid) = View(Axis.Vertical);
            var list = view.Node.Add(
                new InfiniteListPopulatorNew
                {
                    draggablePanel = view,
                    table = grid,
                    itemPrefab = Row(_ => new InfiniteItemNew()),
                }
            );

            // The short first load shows that a new load replaces the old rows: left behind, they
            // would make 503 children.
            Load(game, list, 3);
            Load(game, list, 650);

            Assert.Equal((500, "499"), (grid.Node.Children.Count, grid.Node.Children[^1].Name));
            // 500 rows of 100 less the view's 300 leave 49,700 to scroll, which is 497 cells.
            Assert.Equal(497 * Cell, view.Range);
        });

    /// <summary>
    /// A missing template gives the first message, and one that builds another list's row type
    /// gives the second.
    /// </summary>
    [Theory]
    [InlineData(false, "InfiniteListPopulator:: itemPrefab is not assigned")]
    [InlineData(true, "InfiniteListPopulator:: itemPrefab is not InfinityItemBehavior")]
    public void ABadRowTemplateIsReported(bool hasTemplate, string error) =>
        LaunchBare(game =>
        {
            game.ExpectError(error);
            Recycling(Axis.Vertical).itemPrefab = hasTemplate ? Row(_ => new InfiniteItemNew()) : null;

            game.Step();

            Assert.Contains(game.Logged, entry => entry.Message == error);
        });

    /// <summary>
    /// One click moves the content by 300, the length of the view: -300 goes to 0 and -900 to
    /// -1200. In the other two rows the content is already close enough to the end and stays where
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(true, -60, -60)]
    [InlineData(true, -300, 0)]
    [InlineData(false, -900, -1200)]
    [InlineData(false, -1200, -1200)]
    public void ArrowsPageTheViewUntilNearItsEnds(bool isLeft, float from, float to) =>
        LaunchBare(game =>
        {
            var (view, _) = View(Axis.Horizontal);
            view.ContentArea = new(-150, -50, 1050, 50);
            var (left, right) = (Arrow(-300), Arrow(300));
            view.Node.Add(new ScrollByClick { leftArrow = left, rightArrow = right });
            game.Step();
            view.Content.X = from;

            game.Click(isLeft ? left : right);
            game.RunFor(3);

            Assert.Equal(to, view.Content.X);

            static Node Arrow(float x) => UiNode().Add(new Collider { Area = Rect.Around(new(x, 0), new(60)) }).Node;
        });

    /// <summary>
    /// Pooled rows may be active yet outside the view, so both conditions are needed.
    /// </summary>
    static IEnumerable<PooledRow> Shown(PooledList list) =>
        list.Rows.Where(row => row.Node.IsActive && row.VerifyVisibility());

    /// <summary>
    /// Entry values equal their indexes, which the comparisons of names and positions rely on.
    /// </summary>
    static void Load(GameDriver game, PooledList list, int count, int start = 0)
    {
        list.InitTableView(Enumerable.Range(0, count).Cast<object>(), start);
        game.RunFor(0.2f);
    }

    /// <summary>
    /// The vertical list is an InfiniteListPopulator and the horizontal one an
    /// InfiniteListPopulatorQB, so a cast to the former holds only for the vertical axis.
    /// </summary>
    static PooledList Recycling(Axis axis)
    {
        var (view, grid) = View(axis);
        if (axis == Axis.Vertical)
        {
            var row = Row(box => new InfiniteItemBehavior { visabiltyChekingObject = box });
            return view.Node.Add(
                new InfiniteListPopulator
                {
                    draggablePanel = view,
                    table = grid,
                    cellHeight = Cell,
                    itemPrefab = row,
                }
            );
        }
        grid.Node.Add(new CenterOnChild { Enabled = false });
        var card = Row(box => new InfiniteItemBehaviorQB { widget = box });
        return view.Node.Add(
            new InfiniteListPopulatorQB
            {
                draggablePanel = view,
                grid = grid,
                cellWidth = Cell,
                itemPrefab = card,
            }
        );
    }

    static (ScrollView View, Grid Grid) View(Axis axis)
    {
        var window = UiNode();
        var grid = window.AddChild("Content").Add(new Grid { Axis = axis, CellSize = new(Cell) });
        return (
            window.Add(
                new ScrollView
                {
                    Content = grid.Node,
                    Axis = axis,
                    Size = new(3 * Cell),
                }
            ),
            grid
        );
    }

    /// <summary>A row that takes the name of its entry.</summary>
    static Template Row(Func<Widget, PooledRow> makeRow) =>
        new(
            "Row",
            () =>
            {
                // A new node is built on each call, so rows share no state. The widget is added
                // first because the row component takes it as its visibility box.
                var node = new Node("Row").Add<Collider>().Node;
                node.Add(makeRow(node.Add(new Widget { Size = new(Cell) }))).loadProcess = entry =>
                    node.Name = $"{entry}";
                return node;
            }
        );
}
