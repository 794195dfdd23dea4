namespace Zandrel.Game;

// TODO: the server's clock.
public static class ServerTimestampHandler
{
    public static DateTime ServerTime => Clock.Now;
}
