namespace Zandrel.Playtest;

/// <summary>
/// Marks a <c>static void Measure(Bench bench)</c> that ./tool bench runs. Each gets a process of its own, so that
/// its time and memory are not those of another.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MeasurementAttribute : Attribute;
