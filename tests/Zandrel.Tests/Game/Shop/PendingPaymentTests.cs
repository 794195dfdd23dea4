/*
 * Checks that a payment's four saved fields are read and written alike: hand-written JSON goes
 * through LoadFromSave, and the output of ToJson is loaded into a second payment to be compared
 * with the first.
 */
namespace Zandrel.Tests;

public sealed class PendingPaymentTests
{
    /// <summary>Member names are read as written, case and all; a number stands for its member; anything else is 0.</summary>
    [Theory]
    [InlineData(
        """{"bankId": 3, "storeId": "bowpack3", "state": "Pending", "dropType": "Lifes"}""",
        3,
        "bowpack3",
        EPaymentState.Pending,
        EPaymentDropType.Lifes
    )]
    [InlineData(
        """{"bankId": "4", "state": "success", "dropType": "2"}""",
        4,
        "",
        EPaymentState.Unknown,
        EPaymentDropType.SpecialOffer
    )]
    [InlineData("""{"state": "Success", "dropType": "Coins"}""", 0, "", EPaymentState.Success, EPaymentDropType.Money)]
    public void ARecordIsReadByItsMemberNames(
        string json,
        int bankId,
        string storeId,
        EPaymentState state,
        EPaymentDropType dropType
    )
    {
        // Both fields start filled so that a missing key is seen to reset them: the second record
        // has no storeId and must not keep "left", and the third has no bankId and must give 0,
        // not 9.
        var payment = new PendingPayment { BankId = 9, StoreId = "left" };
        payment.LoadFromSave(Json.Parse(json));
        Assert.Equal(
            (bankId, storeId, state, dropType),
            (payment.BankId, payment.StoreId ?? "", payment.State, payment.DropType)
        );
    }

    [Fact]
    public void AnAbsentRecordChangesNothingAndAWrittenOneReadsBack()
    {
        var payment = new PendingPayment
        {
            BankId = 7,
            StoreId = "infinite_1hour",
            State = EPaymentState.Success,
            DropType = EPaymentDropType.CancelAds,
        };
        // Null must leave the values set above in place, since the copy is compared with them
        // below.
        payment.LoadFromSave(null);
        var copy = new PendingPayment();
        copy.LoadFromSave(payment.ToJson());
        // The keys are compared in order too, so renaming, adding or moving a member in ToJson
        // fails here.
        Assert.Equal(
            ("bankId storeId state dropType", 7, "infinite_1hour", EPaymentState.Success, EPaymentDropType.CancelAds),
            (
                string.Join(' ', payment.ToJson().Select(member => member.Key)),
                copy.BankId,
                copy.StoreId,
                copy.State,
                copy.DropType
            )
        );
    }
}
