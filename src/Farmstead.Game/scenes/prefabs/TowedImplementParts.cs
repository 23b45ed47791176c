using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="TowedImplementPrefab.Hitch"/> made.</summary>
/// <param name="Root">The implement, tagged with its work tag, a root object shown with its rig.</param>
/// <param name="Body">Its rigid body, which the joint tows.</param>
/// <param name="Joint">The joint to the tractor; released by the rig's <paramref name="Detach"/>.</param>
/// <param name="Detach">The rig's joint release, on the tractor.</param>
/// <param name="Work">The box the implement's work tag is felt in.</param>
public sealed record TowedImplementParts(GameObject Root, Rigidbody Body, Joint Joint, backBodyDetach Detach, BoxCollider Work);
