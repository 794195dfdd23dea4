/*
 * Tells listeners and revenue reports a show's state; NotAvailable, being 0, is the default.
 */
namespace Zandrel.Game;

public enum EAdStatus
{
    NotAvailable,
    Available,
    Started,
    Failed,
    Skipped,
    Watched,
}
