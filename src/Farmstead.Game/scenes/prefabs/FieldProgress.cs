using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The HUD's field read-out under the countdown: a chip with its caption ("FIELD WORKED") and the
/// percentage label, all hidden until a field zone shows them (its <c>ProgressImg</c> and <c>ShowCult</c>).
/// </summary>
public sealed record FieldProgress(GameObject Background, Text Caption, Text Label);
