using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>Filled sacks of grain stacked on a pallet at the edge of a harvested field, waiting to be loaded.</summary>
public static class GrainSacksPrefab
{
    public static GameObject Build(string name, Vector3 at, float heading, FarmMaterials m)
    {
        var pile = new GameObject(name);
        pile.transform.position = at;
        pile.transform.eulerAngles = new Vector3(0f, heading, 0f);
        var sack = m.Paint("Grain sack", Color.FromHex("#D8C497"));
        var tie = m.Paint("Sack tie", Color.FromHex("#8A6A3A"));
        Box(pile, "Pallet", new Vector3(0f, 0.08f, 0f), new Vector3(2.2f, 0.16f, 2.6f), m.Wood);
        var n = 0;
        for (var layer = 0; layer < 2; layer++)
        {
            for (var row = 0; row < (layer == 0 ? 3 : 2); row++)
            {
                foreach (var side in new[] { -0.5f, 0.5f })
                {
                    var at2 = new Vector3(side, 0.4f + (layer * 0.45f), (row - (layer == 0 ? 1f : 0.5f)) * 0.8f);
                    Sphere(pile, $"Sack{++n}", at2, new Vector3(0.9f, 0.52f, 0.8f), sack, new Vector3(0f, (n * 23f) % 40f - 20f, 0f));
                    Box(pile, $"Tie{n}", at2 + new Vector3(0f, 0.21f, 0f), new Vector3(0.1f, 0.08f, 0.28f), tie);
                }
            }
        }

        CastShadows(pile);
        return pile;
    }
}
