using Farmstead.Engine;
using Farmstead.Engine.Audio;

namespace Farmstead.Game.Menus;

/// <summary>
/// Silences the game while its object is shown (a loading overlay): the master volume goes to 0 when
/// it shows, and back to 1 when it hides if the sound setting is on (otherwise it stays as it is).
/// </summary>
#pragma warning disable CS8981 // keeps the design's lower-case name
public sealed class setSound : Component
#pragma warning restore CS8981
{
    protected override void OnEnable() => AudioListener.volume = 0f;

    protected override void OnDisable()
    {
        if (PlayerPrefs.GetString(PrefsKeys.Sounds) == PrefsValues.SoundOn)
        {
            AudioListener.volume = 1f;
        }
    }
}
