namespace Zandrel.Game;

/// <summary>A state of the special offer's cycle and how long it lasts, in seconds.</summary>
public sealed class SpecialOfferInfo
{
    public SpecialOfferState State { get; }

    public int Duration { get; }

    SpecialOfferInfo(SpecialOfferState state, int duration) => (State, Duration) = (state, duration);

    /// <summary>The duration comes from the tuning values; a state that is not known counts as on show.</summary>
    public static SpecialOfferInfo Create(SpecialOfferState state)
    {
        var controls = Controls.instance;
        var info = state switch
        {
            SpecialOfferState.hideAfterAccept => new SpecialOfferInfo(state, controls.deltaHideSpecialOffer),
            SpecialOfferState.hideAfterCancel => new SpecialOfferInfo(state, controls.deltaHideAfterCancelSpecialOffer),
            _ => new SpecialOfferInfo(SpecialOfferState.show, controls.deltaShowSpecialOffer),
        };
        Log.Info("offer: " + info);
        return info;
    }

    public override string ToString() => $"state = {State}, duration = {Duration}";
}
