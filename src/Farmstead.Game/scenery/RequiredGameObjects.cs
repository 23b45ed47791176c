using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenery;

/// <summary>
/// Base of the scenery view's interface components (<see cref="Interface"/>, <see cref="Informer"/>):
/// the house information image they share, the audio source of their own object, and the day-time
/// flag that the day-night switch writes and the selected house's tint reads.
/// </summary>
public abstract class RequiredGameObjects : Component
{
    /// <summary>
    /// True while the day-night toggle is on. Written only by <see cref="Interaction"/> on every
    /// physics step; it keeps its last value across scene loads until one writes it again.
    /// </summary>
    public static bool isDayTime;

    /// <summary>Shows the selected house's information picture.</summary>
    public Image? houseImage;

    /// <summary>The audio source on this component's own object, looked up when it wakes; none if there is none.</summary>
    public AudioSource? audioSource;

    /// <summary>Reports set-up faults as error lines.</summary>
    public abstract void Debugger();

    /// <summary>Prepares the scene objects.</summary>
    public abstract void Initialize();

    protected override void Awake() => audioSource = GetComponent<AudioSource>();
}
