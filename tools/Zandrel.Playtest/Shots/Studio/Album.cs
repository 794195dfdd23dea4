namespace Zandrel.Playtest;

/// <summary>Takes the pictures of one scene in one orientation and language.</summary>
public sealed class Album(GameDriver game, string folder, string variant, float scale)
{
    const float StripScale = 0.5f;

    internal List<string> Paths { get; } = [];

    public void Take(string name) => Add(name, Renderer.Screenshot(scale));

    /// <summary>Runs the game on, and lays that many moments of it side by side in one picture.</summary>
    public void TakeStrip(string name, int pictures = 12, int framesApart = 4)
    {
        List<ContactSheet.Cell> moments = [];
        for (var i = 0; i < pictures; i++)
        {
            moments.Add(new($"frame {i * framesApart}", Renderer.Screenshot(StripScale)));
            game.Step(framesApart);
        }
        Add(name, ContactSheet.Compose(moments));
    }

    void Add(string name, byte[] png)
    {
        var path = Path.Combine(folder, $"{name}.{variant}.png");
        File.WriteAllBytes(path, png);
        Paths.Add(path);
    }
}
