namespace Zandrel.Game;

/// <summary>One piece of a broken shell, block or fetter: thrown up, then falling as it fades. Its y grows downward.</summary>
public sealed class GemParticleData
{
    const int MaxSidewaysSpeed = 30;
    const int MaxUpwardSpeed = 20;
    const float Drag = 2;
    const float Gravity = 3;
    const int FadeSteps = 15;
    const float FadePerStep = 0.05f;
    const float Depth = -5;

    Action<WorldSprite, int, int, GemParticleData>? onDone;
    int origX;
    int origY;
    int timeout;

    /// <summary>Null once the piece is done.</summary>
    public WorldSprite? sp { get; private set; }

    public float speedX { get; set; }
    public float speedY { get; set; }

    /// <summary>The drag against the sideways throw, and gravity.</summary>
    public float accX { get; set; }

    /// <inheritdoc cref="accX"/>
    public float accY { get; set; }
    public float dx { get; private set; }
    public float dy { get; private set; }

    /// <summary>The callback gets the sprite and the place that it started from.</summary>
    public void Load(WorldSprite sp, Action<WorldSprite, int, int, GemParticleData> onDone)
    {
        (this.sp, this.onDone) = (sp, onDone);
        (origX, origY) = ((int)sp.Node.X, (int)sp.Node.Y);
        speedX = Dice.Range(-MaxSidewaysSpeed, MaxSidewaysSpeed);
        speedY = Dice.Range(-MaxUpwardSpeed, 0);
        (accX, accY) = (speedX > 0 ? -Drag : Drag, Gravity);
        dx = dy = 0;
        timeout = FadeSteps;
    }

    /// <summary>Takes one fixed step; true when the piece is done.</summary>
    public bool Process()
    {
        if (sp is not { IsDestroyed: false } piece)
            return false;

        // The sideways drift stops rather than turning back.
        if (speedX != 0)
        {
            speedX += accX;
            if (Math.Sign(speedX) == Math.Sign(accX))
                speedX = 0;
        }
        speedY += accY;
        dx += speedX;
        dy += speedY;
        piece.Node.Position = new(origX + dx, origY - dy, Depth);

        if (timeout-- > 0)
        {
            piece.Alpha -= FadePerStep;
            return false;
        }
        onDone?.Invoke(piece, origX, origY, this);
        sp = null;
        return true;
    }
}
