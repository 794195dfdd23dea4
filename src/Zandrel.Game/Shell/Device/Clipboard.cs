/*
 * Puts a message on the clipboard through the application's window.
 */
namespace Zandrel.Game;

public static class Clipboard
{
    public static void Push(string message) => App.Window.Clipboard = message;
}
