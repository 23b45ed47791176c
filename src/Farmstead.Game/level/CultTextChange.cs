using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>Replaces the cultivator's worked-soil patches by the fully cultivated field; bound to a scene event.</summary>
public sealed class CultTextChange : Component
{
    /// <summary>The fully worked field, hidden until <see cref="ChangeTexture"/>.</summary>
    public GameObject? wholeCultLand;

    /// <summary>The patches the last <see cref="ChangeTexture"/> found and destroyed.</summary>
    public List<GameObject> CultClone = [];

    /// <summary>Shows the whole cultivated field and removes every patch tagged "cultFields".</summary>
    public void ChangeTexture()
    {
        SceneObject.Show(wholeCultLand);
        CultClone = GameObject.FindGameObjectsWithTag(FarmTags.CultFields).ToList();
        foreach (var patch in CultClone)
        {
            Destroy(patch);
        }
    }
}
