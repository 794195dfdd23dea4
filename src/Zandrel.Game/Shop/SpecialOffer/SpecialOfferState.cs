namespace Zandrel.Game;

/// <summary>Where the special offer is in its cycle. The numbers are stored in the profile.</summary>
public enum SpecialOfferState
{
    show = 0,

    /// <summary>Resting after a purchase.</summary>
    hideAfterAccept = 1,

    /// <summary>Resting after its time on show ran out.</summary>
    hideAfterCancel = 2,
}
