namespace Farmstead.Engine.Animation;

/// <summary>
/// One curve of a clip: which transform it moves (a path below the animated object such as
/// "Body/LegFL"; empty for the object itself) and which of its properties.
/// </summary>
public sealed record AnimationBinding(string path, AnimatedProperty property, AnimationCurve curve);
