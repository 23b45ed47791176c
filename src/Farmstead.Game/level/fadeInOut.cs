using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Level;

/// <summary>
/// The level's screen fade: a full-screen image whose alpha steps 0.1 per frame toward clear
/// (<see cref="fadein"/>) or opaque (<see cref="fadeout"/>). It counts frames, not seconds, so it goes
/// on while the game is paused. A fade-out also silences the game; a fade-in gives the sound back
/// only when the sound setting is on.
/// </summary>
public sealed class fadeInOut : Component
{
    private const float Step = 0.1f;

    /// <summary>The fade of the running level; every caller goes through it. Not cleared when the scene unloads.</summary>
    public static fadeInOut? instance;

    /// <summary>The full-screen image; only the alpha of its colour is driven.</summary>
    public Image? FadeImage;

    /// <summary>A fade toward clear is running (wins over <see cref="fadeout"/> when both are set).</summary>
    public bool fadein;

    /// <summary>A fade toward opaque is running.</summary>
    public bool fadeout;

    /// <summary>The colour last written to the image.</summary>
    public Color fadeColor;

    private bool _reportedNoImage;

    /// <summary>Turns the fade toward clear at the current alpha; sound comes back only with "SoundOn".</summary>
    public void FadeIn()
    {
        fadein = true;
        fadeout = false;
        if (PlayerPrefs.GetString(PrefsKeys.Sounds) == PrefsValues.SoundOn)
        {
            AudioListener.volume = 1f;
        }
    }

    /// <summary>Turns the fade toward opaque at the current alpha and silences the game at once.</summary>
    public void FadeOut()
    {
        fadein = false;
        fadeout = true;
        AudioListener.volume = 0f;
    }

    protected override void Start() => instance = this;

    protected override void Update()
    {
        if (!fadein && !fadeout)
        {
            return;
        }

        var image = FadeImage;
        if (!image.IsAlive())
        {
            if (!_reportedNoImage)
            {
                _reportedNoImage = true;
                Debug.LogError($"{name}: the screen fade has no image to drive");
            }

            return;
        }

        // The bound is tested before the step, so the alpha ends just past it (a hair above 1, or
        // near -0.1) and stays there until the direction turns.
        var color = image!.color;
        if (fadein)
        {
            if (color.a >= 0f)
            {
                Write(image, color.WithAlpha(color.a - Step));
            }
        }
        else if (color.a <= 1f)
        {
            Write(image, color.WithAlpha(color.a + Step));
        }
    }

    private void Write(Image image, Color color)
    {
        image.color = color;
        fadeColor = color;
    }
}
