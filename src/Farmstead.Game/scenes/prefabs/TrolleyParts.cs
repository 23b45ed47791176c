using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="TrolleyPrefab.Build"/> made: the trolley on its hitch, the bags it is loaded with, and the touch zone of the waiting trolley.</summary>
/// <param name="Trolley">The trolley body, tagged "landTrolly" (the field zone, the detach zone test it).</param>
/// <param name="Joint">Its hitch to the trolley rig's tractor; released, the trolley stays where it stands.</param>
/// <param name="Bags">The sacks on its bed, hidden until the load is taken on.</param>
/// <param name="Waiting">The zone tagged "attachTrolly" round the trolley as it waits, hidden once it is hitched.</param>
public sealed record TrolleyParts(GameObject Trolley, ConfigurableJoint Joint, GameObject Bags, GameObject Waiting);
