namespace Farmstead.Engine.Animation;

/// <summary>A named input of a state machine with its starting value.</summary>
public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultFloat = 0f, int defaultInt = 0, bool defaultBool = false);
