namespace Zandrel.Sandbox;

/// <summary>
/// A short ad on a card in front of the game, for an invented product and plainly marked as a stand-in. It plays for a
/// few seconds, earns its reward when it has played out, and can be skipped or made to fail on the way.
/// </summary>
public sealed class SandboxAd : Component
{
    /// <summary>How long the ad plays before it may be closed with its reward.</summary>
    public const float PlaySeconds = 4;

    public const string Skip = "Skip";
    public const string Fail = "Fail";
    public const string Close = "Close";

    readonly Dictionary<string, Node> controls = [];
    SandboxAdNetwork.AdPlayback playback = null!;
    SandboxAdScene scene = null!;
    Label countdown = null!;
    ProgressBar progress = null!;
    Node playingButtons = null!;
    Node endButtons = null!;
    float played;
    bool isOver;

    /// <summary>The ad in front; null when none is up.</summary>
    public static SandboxAd? Top => Stage.FindAll<SandboxAd>().LastOrDefault();

    public AdFormat Format { get; private set; }

    /// <summary>Whether it has played out, so that only Close is left.</summary>
    public bool HasPlayedOut => played >= PlaySeconds;

    /// <summary>The button of that English caption while it is on offer; null otherwise.</summary>
    public Node? FindControl(string caption) =>
        controls.GetValueOrDefault(caption) is { IsActiveInTree: true } control ? control : null;

    internal static SandboxAd Show(AdFormat format, SandboxAdNetwork.AdPlayback playback)
    {
        var ad = new SandboxAd { Format = format, playback = playback };
        Stage.Build(() => SandboxAdLayout.Build(ad));
        return ad;
    }

    internal void Attach(SandboxAdScene scene, Label countdown, ProgressBar progress, Node playing, Node end) =>
        (this.scene, this.countdown, this.progress, playingButtons, endButtons) = (
            scene,
            countdown,
            progress,
            playing,
            end
        );

    internal void AddControl(string caption, Node node)
    {
        controls[caption] = node;
        node.Add<Button>().Clicked += () => Answer(caption);
    }

    protected override void OnEnable() => Input.KeyPressed += SwallowEscape;

    protected override void OnDisable() => Input.KeyPressed -= SwallowEscape;

    protected override void OnFirstFrame()
    {
        endButtons.SetActive(false);
        ShowTimeLeft();
        playback.Displayed();
    }

    // Real seconds, so that an ad over a paused level still plays.
    protected override void OnFrame()
    {
        if (isOver)
            return;
        scene.Animate(Time.FrameSeconds);
        if (HasPlayedOut)
            return;
        played = Math.Min(PlaySeconds, played + Time.FrameSeconds);
        ShowTimeLeft();
        if (HasPlayedOut)
            PlayOut();
    }

    void PlayOut()
    {
        if (Format == AdFormat.Rewarded)
            playback.Rewarded();
        playingButtons.SetActive(false);
        endButtons.SetActive(true);
    }

    void ShowTimeLeft()
    {
        var left = (int)MathF.Ceiling(PlaySeconds - played);
        countdown.Text = (Format, left) switch
        {
            (AdFormat.Rewarded, 0) => Wording.Say("Reward earned"),
            (AdFormat.Rewarded, _) => Wording.Say("Reward in {0} s", left),
            (_, 0) => Wording.Say("Ad over"),
            _ => Wording.Say("Ad ends in {0} s", left),
        };
        progress.Value = played / PlaySeconds;
    }

    void Answer(string caption)
    {
        if (isOver)
            return;
        isOver = true;
        Node.SetActive(false);
        Node.Destroy();
        if (caption == Fail)
            playback.Broke();
        else
            playback.Closed();
    }

    static void SwallowEscape(Key key)
    {
        if (key == Key.Escape)
            Input.Swallow(key);
    }
}
