using System.IO.Compression;
using System.Text.Json.Nodes;

namespace Zandrel.Sandbox;

/// <summary>
/// The packaged game data dates its sponsored campaigns for one season of a few weeks, from the first one's start to
/// the last one's end. The server runs that season again and again: once its clock has passed the end, it names a
/// newer version of the game data, in which every campaign keeps its place in the season and its length but is moved
/// on by as many whole seasons as have gone by.
/// </summary>
public readonly record struct CampaignSeasons(long Start, long Finish)
{
    const string LibraryEntry = "LibraryAsset";

    /// <summary>From one start of the season to the next.</summary>
    public long Length => Finish - Start + 1;

    /// <summary>How many seasons have ended by that time: none while the packaged dates hold, nor before them.</summary>
    public int PastAt(long now) => now <= Finish ? 0 : (int)((now - Start) / Length);

    /// <summary>The season of the campaigns in that game data; none when it dates no campaign or cannot be read.</summary>
    public static CampaignSeasons? Of(byte[] gameData)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(gameData));
            var campaigns = CampaignsIn(Read(zip)).ToList();
            if (campaigns.Count == 0)
                return null;
            return new(
                campaigns.Min(static campaign => campaign["dateStart"].AsLong()),
                campaigns.Max(static campaign => campaign["dateFinish"].AsLong())
            );
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            return null;
        }
    }

    /// <summary>The same game data with its campaigns moved on by that many seasons.</summary>
    public byte[] MoveOn(byte[] gameData, int seasons)
    {
        if (seasons <= 0)
            return gameData;
        using var stream = new MemoryStream();
        stream.Write(gameData);
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Update, leaveOpen: true))
        {
            var library = Read(zip);
            var step = seasons * Length;
            foreach (var campaign in CampaignsIn(library))
            foreach (var end in (ReadOnlySpan<string>)["dateStart", "dateFinish"])
                campaign[end] = campaign[end].AsLong() + step;
            zip.GetEntry(LibraryEntry)!.Delete();
            using var writer = new StreamWriter(zip.CreateEntry(LibraryEntry).Open());
            writer.Write(library!.ToCompactText());
        }
        return stream.ToArray();
    }

    static JsonNode? Read(ZipArchive zip)
    {
        using var reader = new StreamReader(
            zip.GetEntry(LibraryEntry)?.Open() ?? throw new InvalidDataException($"No {LibraryEntry}")
        );
        return Json.Parse(reader.ReadToEnd());
    }

    static IEnumerable<JsonObject> CampaignsIn(JsonNode? library) =>
        library.At("integration.items").Items().OfType<JsonObject>();
}
