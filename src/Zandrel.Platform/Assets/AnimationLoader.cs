namespace Zandrel.Platform;

/// <summary>The downloaded bundles in which a map's artwork is looked for by name.</summary>
public static class AnimationLoader
{
    const string Extension = ".bytes";

    static readonly List<Bundle> Bundles = [];

    public static void Add(Bundle bundle) => Bundles.Add(bundle);

    public static void Remove(Bundle bundle) => Bundles.Remove(bundle);

    public static void RemoveAll() => Bundles.Clear();

    /// <summary>The bundle that holds an animation such as "map_3.swf".</summary>
    public static Bundle? BundleOf(string animation) => Bundles.Find(bundle => bundle.Contains(animation + Extension));
}
