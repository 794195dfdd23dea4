/*
 * Carries one show event's kind and status to listeners, compared by value.
 */
namespace Zandrel.Game;

public sealed record ShowAdResult(EAdType AdType, EAdStatus Status);
