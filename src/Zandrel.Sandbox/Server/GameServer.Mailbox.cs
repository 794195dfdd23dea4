namespace Zandrel.Sandbox;

public sealed partial class GameServer
{
    JsonArray Mailbox(Call call) => (MailboxOwner(call)?.Letters ?? []).ToJsonArray(letter => letter.ToJson());

    JsonArray RemoveLetters(Call call) =>
        Change(
            MailboxOwner(call),
            owner => owner.Letters.RemoveAll(letter => call.List("ids").Contains(letter.Id.ToString()))
        );

    /// <summary>VK's game names the recipient by social id, OK's by the server's own user id.</summary>
    JsonArray SendLetter(Call call, string action) =>
        Change(
            call.Fields.ContainsKey("fid")
                ? Accounts.Find(call.Network, call["fid"])
                : Accounts.All.FirstOrDefault(account => account.Uid == call.Number("uids")),
            recipient => recipient.Receive(call["uid"], call.Number("virality_id"), action, Now)
        );

    JsonArray NoteApproached(Call call) =>
        Change(
            MailboxOwner(call),
            owner => owner.Approached[call["type"]] = [.. Approached(call).Union(call.List("pids"))]
        );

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
