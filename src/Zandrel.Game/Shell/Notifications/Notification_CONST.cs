namespace Zandrel.Game;

/// <summary>The ids of the game's reminders. A new schedule replaces the old one id by id.</summary>
public static class Notification_CONST
{
    public static class TYPE
    {
        public const int LifeRestored = 43355;
        public const int ComeBack1 = 43360;
        public const int ComeBack2 = 43361;
        public const int ComeBack3 = 43362;
    }
}
