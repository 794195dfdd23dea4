namespace Zandrel.Game;

/// <summary>The spinners that stand in for a picture while it downloads.</summary>
static class LoaderTemplates
{
    const float Size = 40;
    const float SecondsPerTurn = 1.2f;

    [Template(DownloadTexTop.LoaderPath)]
    static Node Loader() => Spinner("LoaderPrefab");

    [Template(DownLoadTextureTopImage.LoaderPath)]
    static Node FriendsLoader() => Spinner("LoaderPrefab");

    /// <summary>The paw of the loading screen, turning clockwise.</summary>
    static Node Spinner(string name)
    {
        var root = new Node(name);
        var paw = root.AddSprite("paw", Size, Size, atlas: "loading");
        paw.Node.Add(
            new TweenRotation
            {
                From = 0,
                To = -360,
                Duration = SecondsPerTurn,
                Style = TweenStyle.Loop,
            }
        );
        return root;
    }
}
