using System.Reflection;
using System.Text.Json;

namespace Zandrel.Playtest;

/// <summary>A static method of this program that carries an attribute, and its name for the command line.</summary>
sealed record Marked<T>(MethodInfo Method, T Attribute)
    where T : Attribute
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static IEnumerable<Marked<T>> All =>
        from type in typeof(Program).Assembly.GetTypes()
        from method in type.GetMethods(Statics)
        from attribute in method.GetCustomAttributes<T>()
        select new Marked<T>(method, attribute);

    /// <summary>"level-failed" for a method LevelFailed.</summary>
    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(Method.Name);

    /// <summary>Whether any of the comma-separated words is a part of the method's name or of its class's.</summary>
    public bool Matches(string filter) =>
        filter
            .Replace("-", "")
            .Split(',')
            .Any(word =>
                $"{Method.DeclaringType?.Name}.{Method.Name}".Contains(word, StringComparison.OrdinalIgnoreCase)
            );
}
