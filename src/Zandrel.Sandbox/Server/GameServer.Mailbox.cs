/*
 * Runs the gift mailbox and the record of which friends have already had an offer. The caller is
 * found by the social id in "uid", and a change goes through Change, which saves the account, or
 * does nothing when none was found, and replies the same either way.
 */
namespace Zandrel.Sandbox;

public sealed partial class GameServer
{
    JsonArray Mailbox(Call call) => (MailboxOwner(call)?.Letters ?? []).ToJsonArray(letter => letter.ToJson());

    JsonArray RemoveLetters(Call call) =>
        Change(
            MailboxOwner(call),
            owner => owner.Letters.RemoveAll(letter => call.List("ids").Contains(letter.Id.ToString()))
        );

    /// <summary>
    /// VK's game names the recipient by social id, OK's by the server's own user id. A simulated friend asked for a life
    /// gives one back at once, as a friend who plays would later.
    /// </summary>
    JsonArray SendLetter(Call call, string action)
    {
        var recipient = call.Fields.ContainsKey("fid")
            ? Accounts.Find(call.Network, call["fid"])
            : Accounts.All.FirstOrDefault(account => account.Uid == call.Number("uids"));
        Change(recipient, recipient => recipient.Receive(call["uid"], call.Number("virality_id"), action, Now));
        if (action == "ask" && recipient is not null && SimulatedFriends.GivesBack(recipient))
            Change(
                MailboxOwner(call),
                owner => owner.Receive(recipient.SocialId, SimulatedFriends.GiveLifeKind, "give", Now)
            );
        return Nothing();
    }

    /// <summary>
    /// The union notes an id once however often it is sent: a, b joined with b, c is stored as a,
    /// b, c.
    /// </summary>
    JsonArray NoteApproached(Call call) =>
        Change(
            MailboxOwner(call),
            owner => owner.Approached[call["type"]] = [.. Approached(call).Union(call.List("pids"))]
        );

    /// <summary>
    /// Except keeps the order sent and drops repeats: a, b, a, c with b approached and a count of 2
    /// gives a, c. A missing count reads as 0 and gives an empty list.
    /// </summary>
    JsonArray NotYetApproached(Call call) =>
        call.List("pids").Except(Approached(call)).Take(call.Number("count")).ToJsonArray(socialId => socialId);

    List<string> Approached(Call call) => MailboxOwner(call)?.Approached.GetValueOrDefault(call["type"]) ?? [];

    ServerAccount? MailboxOwner(Call call) => Accounts.Find(call.Network, call["uid"]);

    JsonArray Change(ServerAccount? account, Action<ServerAccount> change)
    {
        if (account is not null)
            Accounts.Change(account, change);
        return Nothing();
    }
}
