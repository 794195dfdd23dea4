using Zandrel.Sandbox;

namespace Zandrel.Tests;

public class SheetTests
{
    [Fact]
    public void ASheetShutsTheGameOutAndAnswersOnce() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            var (escapes, answers) = (0, 0);
            Main.instance.onEscapeClick += () => escapes++;
            var beneath = new Node("Scene").AddSceneUi().Panel.AddButton(null).At(-500, 0);
            var row = new SheetRow("Anna") { IsTicked = false };
            var sheet = new Sheet
            {
                Service = "Test",
                Title = "Choose",
                Rows = [row],
                Buttons = [new("Send", () => answers++)],
            }.Show();

            game.Tap(Key.Escape);
            Assert.False(game.CanClick(beneath));
            game.PressOnSheet("Anna");
            var send = game.PixelOf(sheet.FindControl("Send")!);
            game.Click(send);
            game.Click(send);
            Assert.Equal((0, 1, true), (escapes, answers, row.IsTicked));

            game.Tap(Key.Escape);
            Assert.Equal(1, escapes);
            Assert.True(game.CanClick(beneath));
        });

    [Fact]
    public void TheStorePageInstallsAnotherApp() =>
        LaunchBare(static game =>
        {
            App.OpenUrl("market://details?id=com.example.other");
            Assert.False(DeviceInfo.IsAppInstalled("com.example.other"));
            game.PressOnSheet("Install");
            Assert.True(DeviceInfo.IsAppInstalled("com.example.other"));

            App.OpenUrl(Main.playStoreLink);
            Assert.Null(game.WaitForSheet().FindControl("Install"));
            Assert.Empty(game.Window.OpenedLinks);
        });
}
