using EventRecorder = Zandrel.Game.HUDWidget.EventRecorder;

namespace Zandrel.Playtest;

// A tester's record of taps, which the debug menu's recorder keeps in the data folder and plays back.
public static partial class Fuzzer
{
    const string RecordsFolder = "device/Event_Recorder/";

    /// <summary>Long enough for the recorder's cursor to reach a tap far off the screen, which it nears by a share each frame.</summary>
    const float PlaybackSeconds = 60;

    /// <summary>
    /// Keeps a record of one tap, in the middle of the map as the camera stands, where the recorder keeps its records
    /// and in its own form.
    /// </summary>
    static void KeepARecordOfTaps(GameDriver game)
    {
        var recorder = OpenTheRecorder(game, out var type);
        var camera = Camera.World.Node.Position;
        var record = new EventRecord([camera with { Z = 0 }], [camera], recorder.screenWidth, recorder.screenHeight);
        var path = Path.Combine(recorder.recordFolder, $"record{EventRecorder.SceneName}_played.dat");
        Files.WriteAtomically(path, record.ToText());
        CloseTheRecorder(recorder, type);
    }

    /// <summary>The tester opens the recorder from the debug menu and plays the record back to its end.</summary>
    static void PlayTheRecord(GameDriver game)
    {
        var recorder = OpenTheRecorder(game, out var type);
        if (recorder.recordsPaths.Count == 0)
            throw game.Failure("The recorder lists no record");
        recorder.PlayRecord(recorder.recordsPaths[0]);
        for (var waited = 0f; recorder.isPlaying && waited < PlaybackSeconds; waited += SettleSeconds)
            game.RunFor(SettleSeconds);
        CloseTheRecorder(recorder, type);
    }

    /// <summary>The recorder as the debug menu opens it, for a tester, whom the game knows as an administrator.</summary>
    static EventRecorder OpenTheRecorder(GameDriver game, out string? type)
    {
        type = UserData.instance.type;
        UserData.instance.type = "admin";
        var recorder = PrefabHelper.InstantiatePrefab(EventRecorder.TemplatePath).Get<EventRecorder>();
        game.Step();
        return recorder;
    }

    static void CloseTheRecorder(EventRecorder recorder, string? type)
    {
        recorder.Node.Destroy();
        UserData.instance.type = type;
    }
}
