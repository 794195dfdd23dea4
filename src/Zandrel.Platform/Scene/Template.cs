using System.Reflection;

namespace Zandrel.Platform;

/// <summary>
/// Registers a static method as the template of a path. The method returns the root <see cref="Node"/>, and takes
/// either nothing or, when it serves several paths, the path.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>A recipe for a tree of nodes: a window, a scene, a list row, an effect.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public const string CloneSuffix = "(Clone)";

    static readonly Dictionary<string, Template> ByPath = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Paths => ByPath.Keys;

    public string Name => name;

    /// <summary>The template of that path, or null. Paths ignore case.</summary>
    public static Template? Find(string path) => ByPath.GetValueOrDefault(path);

    /// <summary>The template of that path, which must exist.</summary>
    public static Template At(string path) =>
        Find(path) ?? throw new InvalidOperationException($"There is no template \"{path}\"");

    public static void Register(string path, Func<Node> build) =>
        ByPath.Add(path, new(path[(path.LastIndexOf('/') + 1)..], build));

    /// <summary>Registers every method marked <see cref="TemplateAttribute"/> in the assembly's static classes.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        const BindingFlags statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        var staticClasses = assembly.GetTypes().Where(type => type is { IsAbstract: true, IsSealed: true });
        foreach (var method in staticClasses.SelectMany(type => type.GetMethods(statics)))
        {
            foreach (var attribute in method.GetCustomAttributes<TemplateAttribute>())
                Register(attribute.Path, () => Run(method, attribute.Path));
        }
    }

    /// <summary>
    /// Builds a new tree named after the template, with "(Clone)" added. Its creation and enable steps have run when
    /// this returns; its first-frame steps have not. Under a parent it keeps the template's local placement.
    /// </summary>
    public Node Instantiate(Node? parent = null) =>
        Stage.Build(
            () =>
            {
                var root = build();
                root.Name = name + CloneSuffix;
                return root;
            },
            parent
        );

    public override string ToString() => name;

    static Node Run(MethodInfo method, string path) =>
        method.GetParameters().Length == 0
            ? method.CreateDelegate<Func<Node>>()()
            : method.CreateDelegate<Func<string, Node>>()(path);
}
