namespace Zandrel.Platform;

/// <summary>A panel's clip, in screen pixels, and how many pixels of it fade out toward its top and bottom edges.</summary>
readonly record struct EdgeFade(Rect Area, float Top, float Bottom);
