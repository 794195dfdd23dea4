/*
 * Drives the recorder through a whole cycle: it starts a recording, taps the screen once, stops,
 * then plays the first listed record to its end. The order matters, as playback needs a record in
 * the list.
 */
namespace Zandrel.Playtest;

/// <summary>The tap recorder over the map: idle with one record listed, recording, and playing it back.</summary>
static class RecorderShots
{
    [Shot]
    static void Recorder(GameDriver game, Album album)
    {
        game.ReachMap();
        game.WaitForMapAtRest();
        UserData.instance.type = "admin";
        var recorder = PrefabHelper
            .InstantiatePrefab(HUDWidget.EventRecorder.TemplatePath)
            .Get<HUDWidget.EventRecorder>();
        recorder.Rec();
        game.RunFor(2.5f);
        album.Take("recorder-recording");

        // The point lies 50 pixels in from the right edge at half height. The tap at 30% of the
        // height comes first, while the recording still runs.
        var stop = new Vector2(Screen.Width - 50, Screen.Height / 2f);
        game.Click(new Vector2(Screen.Width / 2f, Screen.Height * 0.3f));
        game.Click(stop);
        game.RunFor(0.5f);
        album.Take("recorder-idle");

        recorder.PlayRecord(recorder.recordsPaths[0]);
        game.RunFor(1);
        album.Take("recorder-playing");
        game.RunUntil(() => !recorder.isPlaying, limitSeconds: 30);
    }
}
