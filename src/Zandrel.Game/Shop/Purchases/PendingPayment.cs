namespace Zandrel.Game;

public enum EPaymentState
{
    Unknown,
    Pending,
    Success,
}

/// <summary>What a purchase grants.</summary>
public enum EPaymentDropType
{
    Money,
    Lifes,
    SpecialOffer,
    CancelAds,
}

/// <summary>A purchase that has been started, kept in the profile so that a crash cannot lose what was paid for.</summary>
public sealed class PendingPayment
{
    public int BankId { get; set; }

    public string? StoreId { get; set; }

    public EPaymentState State { get; set; }

    public EPaymentDropType DropType { get; set; }

    public JsonObject ToJson() =>
        new()
        {
            ["bankId"] = BankId,
            ["storeId"] = StoreId,
            ["state"] = State.ToString(),
            ["dropType"] = DropType.ToString(),
        };

    public void LoadFromSave(JsonNode? source)
    {
        if (source is null)
            return;
        BankId = source.Member("bankId").AsInt();
        StoreId = source.Member("storeId").AsText();
        State = ReadName<EPaymentState>(source.Member("state"));
        DropType = ReadName<EPaymentDropType>(source.Member("dropType"));
    }

    static T ReadName<T>(JsonNode? name)
        where T : struct, Enum => Enum.TryParse<T>(name.AsText(), out var value) ? value : default;
}
