namespace Zandrel.Game;

/// <summary>
/// One boost that the level offers. Owned, it has a tick box with the count; not owned, a buy button; locked, only its
/// picture.
/// </summary>
public sealed class StartLevelBoostItemController : Component
{
    public required Button addBtn;

    /// <summary>Its child "Label" shows how many the player owns.</summary>
    public required Toggle toggle;

    public required UiSprite icon;

    /// <summary>Shown over the picture while the player may not take the boost yet.</summary>
    public Node? lockMark;

    /// <summary>
    /// A locked boost shows its picture's grey drawing, as sharp as the open one; a boost drawn without one is tinted
    /// grey instead.
    /// </summary>
    public const string LockedSuffix = "_locked";

    public static readonly Color LockedTint = Color.Hex(0xA4A8B8);

    public BoostLibItem boostLibItem = null!;
    public LevelLibItem levelLibItem = null!;
    public Action<bool, BoostLibItem>? selectBoostCallback;
    public Action? buyClickCallback;

    public bool IsLocked => !boostLibItem.needs.TestIsPlayerMeets(UserData.instance);

    public int OwnedCount => UserData.instance.boosts.GetValueOrDefault(boostLibItem.id);

    public void Load(
        BoostLibItem boost,
        Action<bool, BoostLibItem> selectCallback,
        LevelLibItem level,
        Action buyCallback
    )
    {
        (boostLibItem, selectBoostCallback, levelLibItem, buyClickCallback) = (
            boost,
            selectCallback,
            level,
            buyCallback
        );
        icon.SpriteName = boost.GetSpriteName();
        addBtn.Node.SetActive(true);
        toggle.Node.SetActive(false);
        UpdateBoost();
        toggle.Changed += isOn => selectBoostCallback?.Invoke(isOn, boostLibItem);
        addBtn.Clicked += OnBuyClick;
    }

    /// <summary>Shows what the player may do with the boost now, after a purchase as well.</summary>
    public void UpdateBoost()
    {
        lockMark?.SetActive(IsLocked);
        var picture = boostLibItem.GetSpriteName();
        var greyed = picture + LockedSuffix;
        var isDrawnGrey = icon.Atlas?.Find(greyed) is not null;
        icon.SpriteName = IsLocked && isDrawnGrey ? greyed : picture;
        icon.Color = IsLocked && !isDrawnGrey ? LockedTint : Color.White;
        if (IsLocked)
        {
            addBtn.Node.SetActive(false);
            toggle.Node.SetActive(false);
        }
        else if (OwnedCount > 0)
        {
            addBtn.Node.SetActive(false);
            toggle.Node.SetActive(true);
            toggle.Node.Child("Label").Get<Label>().Text = OwnedCount.ToString();
        }
    }

    public void OnBuyClick() =>
        WindowsManager.instance.ShowBoostBuy(levelLibItem, boostLibItem.id, () => buyClickCallback?.Invoke());

    public void PostLoad() { }

    public void AddBoostPreview(object data) { }
}
