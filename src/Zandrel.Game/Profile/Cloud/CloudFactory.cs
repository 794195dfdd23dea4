/*
 * Picks the backend behind CloudDelegate, making a new AndroidCloud on each call.
 */
namespace Zandrel.Game;

public static class CloudFactory
{
    public static ICloud GetBehaviour() => new AndroidCloud();
}
