namespace Zandrel.Game;

// TODO: the partner-app install offer, which the server offers by the player's country.
public static class SupersaleManager
{
    /// <summary>Answers whether the offer is on; a player of no known country gets no answer at all.</summary>
    public static void CheckSupersaleAvailability(Action<bool> answer) { }
}
