using System.Globalization;

namespace Zandrel.Game;

// The made-up reply's records are named as the members of the reply that they write.
#pragma warning disable CS8981

public static partial class HUDWidget
{
    /// <summary>
    /// Fills the gift mailbox with made-up asks and gifts from made-up friends: the mailbox, opened in its test mode,
    /// lists the reply that <see cref="ResponseMail"/> makes in place of the server's.
    /// </summary>
    public sealed class mail : WindowCheat
    {
        /// <summary>The first made-up friend's id; each further message comes from the next.</summary>
        public const int FirstSenderId = 110;

        public string messages = "";

        /// <summary>How many messages the made-up reply holds.</summary>
        public static int countMessages;

        public GuiRect mailWindow
        {
            get => window;
            set => window = value;
        }

        public GuiSkin mailSkin => skin;

        protected override int WindowId => 1727;

        protected override string ActiveLine => "Mail ACTIVE";

        protected override GuiRect Place(float tx, float ty) => Centered(tx, ty, 400, 200);

        protected override void DrawContent()
        {
            messages = Field("Count Messages", messages);
            Gui.Label("");
            if (Button("Get Mail", messages != "", isMain: true))
                GetMail(0);
            CloseButton();
        }

        /// <summary>Opens the mailbox with made-up mail; the argument is not used.</summary>
        public void GetMail(int mail)
        {
            // A count below one is a whole number still: it opens the mailbox with no made-up mail.
            if (
                !int.TryParse(
                    messages.Trim(),
                    NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture,
                    out var count
                )
            )
                return;
            countMessages = count;
            PresentsUI.testMail = true;
            NetworkChecker.CheckConnection(GlobalSceneManager.instance.ShowPresents);
            End();
        }

        /// <summary>The made-up reply, shaped as the server's; it is logged too.</summary>
        public static JsonObject ResponseMail()
        {
            var messages = new List<data>();
            for (var i = 0; i < countMessages; i++)
                messages.Add(data.MadeUp(FirstSenderId + i));
            var reply = new json(new response(messages, system.MadeUp())).ToJson();
            Log.Info(reply.ToJsonString());
            return reply;
        }
    }

    /// <summary>The whole of a made-up mailbox reply.</summary>
    public sealed record json(response response)
    {
        public JsonObject ToJson() => new() { [nameof(response)] = response.ToJson() };
    }

    public sealed record response(List<data> data, system system)
    {
        public JsonObject ToJson() =>
            new()
            {
                [nameof(data)] = new JsonArray([.. data.Select(static message => message.ToJson())]),
                [nameof(system)] = system.ToJson(),
            };
    }

    /// <summary>One made-up message: an ask for a life or a gift of one, from a made-up friend.</summary>
    public sealed record data(long id, int virality_id, int from_user_id, string action, int creation)
    {
        const int FirstId = 10000000;
        const int LastId = 19999999;
        const int LastDelaySeconds = 9999;
        const int FirstDelaySeconds = 100;

        /// <summary>
        /// The draws come in this order: the kind of action, the id, the kind of virality, the delay. The message is
        /// made on the server's clock, as the server makes its own, since the mailbox counts a gift's life on it.
        /// </summary>
        public static data MadeUp(int sender)
        {
            var roll = Dice.Range(0f, 100f);
            var id = Dice.Range(FirstId, LastId + 1);
            var virality = Dice.Range(1, 3);
            var now = PresentsUI.ServerNow;
            var delay = Dice.Range(FirstDelaySeconds, LastDelaySeconds + 1);
            return new(id, virality, sender, roll / 100 < 0.5f ? "ask" : "give", now - delay);
        }

        /// <summary>The sender goes in twice, as each network's mailbox reads it.</summary>
        public JsonObject ToJson() =>
            new()
            {
                [nameof(id)] = id,
                [nameof(virality_id)] = virality_id,
                [nameof(from_user_id)] = from_user_id,
                [nameof(action)] = action,
                [nameof(creation)] = creation,
                ["from_user"] = new JsonObject
                {
                    ["platform_id"] = from_user_id.ToString(CultureInfo.InvariantCulture),
                },
            };
    }

    /// <summary>What the server says of itself in a reply.</summary>
    public sealed record system(
        int version,
        float time,
        float memory,
        float generation,
        string server,
        string production,
        string language
    )
    {
        public static system MadeUp() =>
            new(
                Dice.Range(100, 500),
                QBExtension.GetTimestamp(),
                Dice.Range(3f, 5f),
                Dice.Range(0.3f, 0.5f) / 100,
                "web33",
                "yes",
                "ru"
            );

        public JsonObject ToJson() =>
            new()
            {
                [nameof(version)] = version,
                [nameof(time)] = time,
                [nameof(memory)] = memory,
                [nameof(generation)] = generation,
                [nameof(server)] = server,
                [nameof(production)] = production,
                [nameof(language)] = language,
            };
    }
}
