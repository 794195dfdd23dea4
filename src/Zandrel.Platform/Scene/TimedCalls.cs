namespace Zandrel.Platform;

/// <summary>The calls that wait for a moment of game time, kept in the order in which they fall due.</summary>
static class TimedCalls
{
    sealed record Call(IDestroyable Owner, Action Action, string? Name, float? EverySeconds)
    {
        public double DueAt { get; set; }

        public long Pass { get; set; }

        public bool Matches(IDestroyable owner, string? name) => Owner == owner && (name is null || Name == name);
    }

    static readonly List<Call> Waiting = [];
    static long pass;

    public static void Schedule(
        IDestroyable owner,
        float seconds,
        Action action,
        string? name = null,
        float? everySeconds = null
    ) => Insert(new(owner, action, name, everySeconds), Time.Now + Math.Max(seconds, 0));

    public static bool IsPending(IDestroyable owner, string? name) =>
        owner.IsAlive() && Waiting.Exists(call => call.Matches(owner, name));

    public static void Cancel(IDestroyable owner, string? name) => Waiting.RemoveAll(call => call.Matches(owner, name));

    public static void DropOrphans() => Waiting.RemoveAll(static call => call.Owner.IsDestroyed);

    public static void RunDue()
    {
        // A call scheduled by another call waits for the next pass, so a chain of zero delays cannot hold the frame.
        pass++;
        int index;
        while (
            (index = Waiting.FindIndex(static call => call.Pass < pass)) >= 0 && Time.HasReached(Waiting[index].DueAt)
        )
        {
            var call = Waiting[index];
            Waiting.RemoveAt(index);
            if (call.Owner.IsDestroyed)
                continue;
            if (call.EverySeconds is { } interval)
                Insert(call, call.DueAt + interval);
            Log.Guard(call.Action);
        }
    }

    static void Insert(Call call, double dueAt)
    {
        (call.DueAt, call.Pass) = (dueAt, pass);
        var index = Waiting.Count;
        while (index > 0 && Waiting[index - 1].DueAt > dueAt)
            index--;
        Waiting.Insert(index, call);
    }
}
