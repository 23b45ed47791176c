using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenery;

/// <summary>
/// Picks houses with the mouse: a left click on a house selects it (with the click sound) and shows
/// its information picture; a left click on anything else within reach deselects; a right click
/// deselects. A click on the interface belongs to the widget under the pointer, so it neither picks
/// nor deselects the house behind it.
/// </summary>
public sealed class Informer : RequiredGameObjects
{
    public const string SceneManagerName = "SceneManager";
    public const string AudioSourceAdded = "<color=white>Audiosource component wasn't found on SceneManager gameObject, component added runtime</color>";
    public const string ClickSoundMissing = "Click sound clip not assigned to Informer class in Inspector!";
    public const string PictureMissing = "GUI image is not assigned to this particular instance: ";

    /// <summary>The house selected last; never cleared.</summary>
    public Houses? lastInstance;

    /// <summary>The longest distance at which a click picks an object.</summary>
    public float raycastDistance;

    /// <summary>Played on every selection.</summary>
    public AudioClip? clickSound;

    public override void Initialize()
    {
    }

    public override void Debugger()
    {
        if (audioSource is null)
        {
            // Without a "SceneManager" the source goes on this object, so the clicks are still heard.
            var host = GameObject.Find(SceneManagerName) ?? gameObject;
            audioSource = host.AddComponent<AudioSource>();
            audioSource.playOnAwake = false;
            Debug.Log(AudioSourceAdded);
        }

        if (clickSound is null)
        {
            Debug.LogError(ClickSoundMissing);
        }
    }

    /// <summary>Selects <paramref name="house"/>: the sound, the flip, its picture, the image shown.</summary>
    public void Select(Houses house, AudioClip? sound)
    {
        PlayAudio(sound);
        house.selected = !house.selected;
        if (house.houseSprite is not null)
        {
            SetPicture(house.houseSprite);
        }
        else
        {
            Debug.LogError(PictureMissing + house.gameObject.name);
        }

        ShowImage(true);
        lastInstance = house;
    }

    /// <summary>Deselects <paramref name="house"/> and hides the picture; nothing happens without a house.</summary>
    public void DeselectPrevious(Houses? house)
    {
        if (!house.IsAlive())
        {
            return;
        }

        SetPicture(null);
        house!.selected = false;
        ShowImage(false);
    }

    /// <summary>Plays <paramref name="clip"/> from its start on the view's own source.</summary>
    public void PlayAudio(AudioClip? clip)
    {
        if (audioSource is null)
        {
            return;
        }

        audioSource.Stop();
        audioSource.clip = clip;
        audioSource.Play();
    }

    protected override void Start()
    {
        Initialize();
        Debugger();
    }

    protected override void Update()
    {
        // The widget under the pointer has the click; the house behind it does not.
        var overInterface = EventSystem.IsPointerOverGameObject();
        if (Input.GetMouseButtonDown(0) && !overInterface)
        {
            Pick();
        }

        if (Input.GetMouseButtonDown(1) && !overInterface)
        {
            DeselectPrevious(lastInstance);
        }
    }

    private void Pick()
    {
        var camera = Camera.main;
        if (camera is null)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out var hit, raycastDistance))
        {
            return;
        }

        if (lastInstance.IsAlive())
        {
            DeselectPrevious(lastInstance);
        }

        var house = hit.collider.gameObject.GetComponent<Houses>();
        if (house is not null)
        {
            Select(house, clickSound);
        }
        else
        {
            PlayAudio(clickSound);
        }
    }

    private void SetPicture(Sprite? sprite)
    {
        if (houseImage.IsAlive())
        {
            houseImage!.sprite = sprite;
        }
    }

    private void ShowImage(bool shown)
    {
        if (houseImage.IsAlive())
        {
            houseImage!.enabled = shown;
        }
    }
}
