namespace Zandrel.Game;

// The board's falls and debris, stepped at the fixed rate. A finished entry is blanked and counted, and a list is
// emptied only as a whole, so that a step may add to the list that is being walked.
public sealed partial class LevelScene
{
    readonly List<GemParticleData?> particles = [];
    readonly List<Func<bool>?> gemProcesses = [];
    int doneParticleCount;
    int doneProcessesCount;

    /// <summary>Calls the process in each fixed step from the next on, until it returns true.</summary>
    public void AddGemProcess(Func<bool> process) => gemProcesses.Add(process);

    /// <summary>Scatters the sprites of the clips, which are placed in the board's space, and calls back after the last.</summary>
    public void ShowParts(MovieClip? partsFront, MovieClip? partsBack, Action onDone)
    {
        DebugLogger.StepTracking(Flow, nameof(ShowParts));
        List<WorldSprite> pieces = [.. TakePieces(partsFront), .. TakePieces(partsBack)];
        var flying = pieces.Count;
        if (flying == 0)
            onDone();

        foreach (var piece in pieces)
        {
            var particle = new GemParticleData();
            particle.Load(piece, OnPieceDone);
            particles.Add(particle);
        }

        void OnPieceDone(WorldSprite piece, int startX, int startY, GemParticleData particle)
        {
            piece.Node.Position = new(startX, startY, 0);
            if (--flying == 0)
                onDone();
        }
    }

    protected override void OnFixedStep()
    {
        ProcessParticles();
        ProcessGems();
    }

    List<WorldSprite> TakePieces(MovieClip? parts)
    {
        if (parts is null)
            return [];
        parts.Node.SetParent(Node);
        parts.Node.Position += playPanel.Node.Position;
        return parts.Node.FindAllBelow<WorldSprite>();
    }

    void ProcessParticles()
    {
        for (int i = 0, count = particles.Count; i < count; i++)
        {
            if (particles[i]?.Process() != true)
                continue;
            particles[i] = null;
            doneParticleCount++;
        }

        if (doneParticleCount < particles.Count)
            return;
        particles.Clear();
        doneParticleCount = 0;
    }

    void ProcessGems()
    {
        if (doneProcessesCount == gemProcesses.Count)
        {
            gemProcesses.Clear();
            doneProcessesCount = 0;
        }

        for (int i = 0, count = gemProcesses.Count; i < count; i++)
        {
            if (gemProcesses[i]?.Invoke() != true)
                continue;
            gemProcesses[i] = null;
            doneProcessesCount++;
        }
    }
}
