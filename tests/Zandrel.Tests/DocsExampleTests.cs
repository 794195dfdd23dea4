/*
 * Checks the C# blocks in the Markdown of the docs folder and the README against the loaded
 * assemblies by reflection. UnknownIn takes the blocks out of the text and yields what it cannot
 * find: first template paths, then members set in object initialisers, then remaining names. Its
 * lookup tables are static fields filled once, each from the ones above it, so their order in the
 * class matters. One test runs it over the real docs and expects nothing, while the other feeds it
 * invented code to show that the check does catch mistakes.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Zandrel.Tests;

/// <summary>The C# examples of the docs name only types, members and templates that the code has.</summary>
public partial class DocsExampleTests
{
    /// <summary>
    /// One type stands for its whole assembly. A name that is declared only in an assembly not
    /// listed here counts as unknown.
    /// </summary>
    static readonly Assembly[] Named =
    [
        typeof(WindowsManager).Assembly,
        typeof(Node).Assembly,
        typeof(SandboxHost).Assembly,
        typeof(Zandrel.Desktop.DesktopHost).Assembly,
        typeof(GameDriver).Assembly,
        typeof(Zandrel.Content.ContentCompiler).Assembly,
        typeof(DocsExampleTests).Assembly,
        typeof(FactAttribute).Assembly,
        typeof(Assert).Assembly,
        typeof(object).Assembly,
    ];

    static readonly Type[] Types = [.. Named.SelectMany(assembly => assembly.GetTypes())];

    /// <summary>
    /// A lookup gives an empty sequence for a missing name, so callers index it without checking
    /// first. Types that share a name are kept together.
    /// </summary>
    static readonly ILookup<string, Type> TypesByName = Types.ToLookup(type => NameOf(type), StringComparer.Ordinal);

    /// <summary>
    /// Names from every type in one pool, for members whose owner the text does not reveal: in
    /// "window.Root" nothing tells the type of "window".
    /// </summary>
    static readonly HashSet<string> MemberNames = [.. Types.SelectMany(MembersOf)];

    static readonly HashSet<string> TemplatePaths =
    [
        .. Types
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .SelectMany(method => method.GetCustomAttributes<TemplateAttribute>())
            .Select(template => template.Path),
    ];

    [Fact]
    public void EveryExampleOfTheDocsNamesCodeThatExists()
    {
        var unknown =
            from file in Directory.GetFiles(Repository.PathTo("docs"), "*.md").Append(Repository.PathTo("README.md"))
            from name in UnknownIn(File.ReadAllText(file))
            select $"{Path.GetFileName(file)}: {name}";

        Assert.Empty(unknown);
    }

    /// <summary>A made-up window, whose template, controller, fields and path are none of the game's.</summary>
    [Fact]
    public void AnExampleOfCodeThatDoesNotExistIsCaught()
    {
        const string markdown = """
            Text with `AnyName` in it, and a block that is no C#:

            ```sh
            ./tool Nothing
            ```

            ```csharp
            static class WindowGiftTemplate
            {
                [Template("Windows/WindowGift")]
                static Node Build()
                {
                    var window = Kit.Window("gift-title", width: 560, height: 520); // Kit.NoSuchThing
                    var well = window.Body.AddWell(400, 192).At(0, 0).AddRays(280);
                    window.Root.Add(new InfoWindowController { okBtn = window.AddCloseButton(), takeButton = null });
                    window.Body.AddCat(CatPose.Dancing).Wiggle();
                    return window.Root;
                }
            }
            ```
            """;

        // The order is that of the passes in UnknownIn: template, initialiser, then names as they
        // occur in the text. Kit.NoSuchThing is absent because comments are removed, and the shell
        // block is not read.
        Assert.Equal(
            [
                "template \"Windows/WindowGift\"",
                "InfoWindowController.takeButton",
                "WindowGiftTemplate",
                "CatPose.Dancing",
                "Wiggle",
            ],
            UnknownIn(markdown)
        );
    }

    static IEnumerable<string> UnknownIn(string markdown)
    {
        foreach (Match block in CSharpBlock.Matches(markdown))
        {
            var code = block.Groups[1].Value;
            foreach (Match template in TemplateAttribute.Matches(code))
            {
                if (!TemplatePaths.Contains(template.Groups[1].Value))
                    yield return $"template \"{template.Groups[1].Value}\"";
            }

            // The template paths must be read before this, as it empties every string. Strings go
            // before comments, or a "//" inside a string would cut off the rest of its line.
            code = Comment.Replace(Text.Replace(code, "\"\""), "");
            foreach (Match initializer in Initializer.Matches(code))
            {
                var members = TypesByName[initializer.Groups[1].Value].SelectMany(MembersOf).ToHashSet();
                foreach (Match assigned in Assigned.Matches(initializer.Groups[2].Value))
                {
                    // A type that was not found has no members, and the pass over names below
                    // reports the type itself, so its assignments are not listed as well.
                    if (members.Count > 0 && !members.Contains(assigned.Groups[1].Value))
                        yield return $"{initializer.Groups[1].Value}.{assigned.Groups[1].Value}";
                }
            }

            foreach (Match name in Identifier.Matches(code))
            {
                var (word, qualifier) = (name.Groups["name"].Value, name.Groups["type"].Value);
                if (qualifier.Length > 0 && TypesByName[qualifier].Any())
                {
                    // With a known type before the dot the pool is not enough: CatPose.Dancing
                    // fails even if some other type has a member called Dancing.
                    if (!TypesByName[qualifier].SelectMany(MembersOf).Contains(word))
                        yield return $"{qualifier}.{word}";
                }
                else if (qualifier.Length == 0 && !IsKnown(word, afterDot: name.Groups["dot"].Success))
                    yield return word;
            }
        }
    }

    /// <summary>Names that begin with a capital are types, attributes or members; after a dot any name is a member.</summary>
    static bool IsKnown(string word, bool afterDot) =>
        afterDot
            ? MemberNames.Contains(word)
            : !char.IsUpper(word[0])
                || word.Length == 1
                || TypesByName[word].Any()
                || TypesByName[word + "Attribute"].Any()
                || MemberNames.Contains(word);

    /// <summary>
    /// Reflection names a generic type with its arity, as in "List`1", while an example writes
    /// "List".
    /// </summary>
    static string NameOf(Type type) => type.Name.Split('`')[0];

    /// <summary>
    /// Walks up the base types itself, because reflection leaves out the private members of a base
    /// class. Names can therefore repeat, which the sets and Contains calls of the callers
    /// tolerate.
    /// </summary>
    static IEnumerable<string> MembersOf(Type type) =>
        type.GetMembers(
                BindingFlags.Instance
                    | BindingFlags.Static
                    | BindingFlags.Public
                    | BindingFlags.NonPublic
                    | BindingFlags.FlattenHierarchy
            )
            .Select(member => member is Type nested ? NameOf(nested) : member.Name)
            .Concat(type.BaseType is { } parent ? MembersOf(parent) : []);

    [GeneratedRegex(@"```csharp\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex CSharpBlock { get; }

    [GeneratedRegex(@"\[Template\(""([^""]*)""\)\]")]
    private static partial Regex TemplateAttribute { get; }

    /// <summary>
    /// The triple-quoted form is tried first, since the other would take the first two of its
    /// quotes for an empty string.
    /// </summary>
    [GeneratedRegex(@"\$?"""""".*?""""""|\$?""(?:[^""\\\n]|\\.)*""", RegexOptions.Singleline)]
    private static partial Regex Text { get; }

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex Comment { get; }

    /// <summary>An object initialiser without braces inside it: the type, and what is between the braces.</summary>
    [GeneratedRegex(@"\bnew\s+([A-Z]\w*)\s*(?:\(\s*\))?\s*\{([^{}]*)\}")]
    private static partial Regex Initializer { get; }

    /// <summary>
    /// The lookahead keeps "==" from passing as an assignment. From "okBtn = x, takeButton = null"
    /// it takes okBtn and takeButton.
    /// </summary>
    [GeneratedRegex(@"(?:^|[{,])\s*(\w+)\s*=(?!=)")]
    private static partial Regex Assigned { get; }

    /// <summary>A name, with the type before its dot when that is a capitalised name of its own.</summary>
    [GeneratedRegex(@"(?:(?<type>\b[A-Z]\w*)(?<dot>\.)|(?<dot>\.)|(?<![\w.]))(?<name>[A-Za-z_]\w*)")]
    private static partial Regex Identifier { get; }
}
