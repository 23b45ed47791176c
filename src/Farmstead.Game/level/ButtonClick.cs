using Farmstead.Engine;
using Farmstead.Engine.Audio;

namespace Farmstead.Game.Level;

/// <summary>
/// The click-sound player. It lives from the first scene that holds it until the game ends: the
/// first one to start is kept and survives scene loads, and every later copy (brought by loading a
/// scene that holds one again) removes itself at once, so the music of the first plays on
/// undisturbed. Its audio source carries the background music too, so clicks and music share a volume.
/// </summary>
public sealed class ButtonClick : Component
{
    /// <summary>The one live player; absent until a scene holding one has started. Test it before use.</summary>
    public static ButtonClick? instance;

    /// <summary>The click, played as a one-shot over the music.</summary>
    public AudioClip? clickSound;

    /// <summary>Development switch: while set, the whole settings store is cleared every frame. Cleared at start.</summary>
    public bool deletePrefs;

    private AudioSource? _source;

    /// <summary>The source that plays the clicks and the music.</summary>
    public AudioSource? Source => _source.IsAlive() ? _source : _source = GetComponent<AudioSource>();

    /// <summary>Plays the click once, on top of the music; overlapping clicks each play in full.</summary>
    public void ClickSoundPlay()
    {
        var source = Source;
        if (source is null || clickSound is null)
        {
            Debug.LogWarning($"{name}: click skipped ({(source is null ? "no audio source" : "no click clip")})");
            return;
        }

        source.PlayOneShot(clickSound);
    }

    /// <summary>Sets the volume of the shared source: the music and the clicks both take it.</summary>
    public void musicVoume(float volume)
    {
        var source = Source;
        if (source is not null)
        {
            source.volume = volume;
        }
    }

    protected override void Start()
    {
        if (!instance.IsAlive())
        {
            instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else if (instance != this)
        {
            // A copy from reloading the player's scene: silence it now, it is gone by the frame's end.
            gameObject.SetActive(false);
            Destroy(gameObject);
        }

        deletePrefs = false;
    }

    protected override void Update()
    {
        if (deletePrefs)
        {
            PlayerPrefs.DeleteAll();
        }
    }
}
