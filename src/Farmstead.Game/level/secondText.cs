using Farmstead.Engine;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Level;

/// <summary>
/// Hint switch of the harvest level: a first visit (marker "secondTex" not "true") shows the first
/// hint, the next visit the second, flipping the marker each time.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class secondText : Component
#pragma warning restore CS8981
{
    public GameObject? myText1;

    public GameObject? mytext2;

    protected override void Start()
    {
        if (PlayerPrefs.GetString(PrefsKeys.SecondTex) != PrefsValues.True)
        {
            PlayerPrefs.SetString(PrefsKeys.SecondTex, PrefsValues.True);
            SceneObject.Show(myText1);
            SceneObject.Hide(mytext2);
        }
        else
        {
            SceneObject.Hide(myText1);
            SceneObject.Show(mytext2);
            PlayerPrefs.SetString(PrefsKeys.SecondTex, PrefsValues.False);
        }
    }
}
