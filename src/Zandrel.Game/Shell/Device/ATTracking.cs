namespace Zandrel.Game;

/// <summary>
/// Asking the player's leave to be tracked across apps. Only one kind of phone asks it; here the answer is never given,
/// and nothing in the game waits for it.
/// </summary>
public static class ATTracking
{
    public enum EAuthorizationStatus
    {
        NotDetermined = 0,
        Restricted = 1,
        Denied = 2,
        Authorized = 3,
    }

    public static class ATTrackingManager
    {
        public static void RequestTrackingAuthorization() { }

        public static EAuthorizationStatus AuthorizationStatus() => EAuthorizationStatus.NotDetermined;
    }

    /// <summary>Where the answer is announced.</summary>
    public sealed class Events
    {
        public static Events Instance => field ??= new();

        public static event Action<EAuthorizationStatus>? OnDone_TrackingAuthorization;

        public static void CallOnDoneTrackingAuthorization(EAuthorizationStatus status) =>
            OnDone_TrackingAuthorization?.Invoke(status);
    }

    public static class ListenerFactory
    {
        public const string ListenerName = "ATTrackingListener";

        /// <summary>The listener lies outside every scene, so that it outlives them.</summary>
        public static Node Create() => new Node(ListenerName).Add<iOSListener>().Node;
    }

    /// <summary>Receives the answer, by name, from the system's side.</summary>
    public sealed class iOSListener : Component
    {
        public void OnReceive_Status(string strStatus)
        {
            var status = (EAuthorizationStatus)(int.TryParse(strStatus, out var number) ? number : 0);
            Log.Info("ATTracking OnReceive_Status: " + status);
            Events.CallOnDoneTrackingAuthorization(status);
        }
    }
}
