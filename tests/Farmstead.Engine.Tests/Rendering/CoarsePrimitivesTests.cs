/*
 * Checks, shape by shape, that Primitives.Coarse swaps a built-in round mesh for a lighter one and
 * gives null for the box, plane and quad. The lookup goes by mesh object, and a level argument
 * picks how coarse the result is.
 */
using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.Tests.Rendering;

/// <summary>The coarse forms of the round shapes that a host draws where they cover few pixels.</summary>
public sealed class CoarsePrimitivesTests
{
    public static TheoryData<PrimitiveType, bool> Shapes => new()
    {
        { PrimitiveType.Sphere, true },
        { PrimitiveType.Cylinder, true },
        { PrimitiveType.Cone, true },
        { PrimitiveType.Capsule, true },
        { PrimitiveType.Box, false },
        { PrimitiveType.Plane, false },
        { PrimitiveType.Quad, false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Round_shapes_have_a_coarse_form_of_the_same_size_and_fewer_triangles(PrimitiveType type, bool round)
    {
        var mesh = Primitives.Get(type);
        var coarse = Primitives.Coarse(mesh);
        if (!round)
        {
            Assert.Null(coarse);
            return;
        }

        Assert.NotNull(coarse);
        Assert.Null(coarse.Validate());
        // The arrays hold three indices per triangle, so comparing lengths asks for half the
        // triangles or fewer.
        Assert.True(coarse.triangles.Length * 2 <= mesh.triangles.Length, $"{type}: {coarse.triangles.Length / 3} triangles against {mesh.triangles.Length / 3}");
        Assert.Equal(mesh.bounds.size.X, coarse.bounds.size.X, 2);
        Assert.Equal(mesh.bounds.size.Y, coarse.bounds.size.Y, 2);
        // A second call returns the same object instead of building another mesh.
        Assert.Same(coarse, Primitives.Coarse(mesh));
        var coarsest = Primitives.Coarse(mesh, 2)!;
        Assert.Null(coarsest.Validate());
        Assert.True(coarsest.triangles.Length < coarse.triangles.Length, $"{type}: the coarsest form is no coarser");
        // Level 0 gives null even for a round shape.
        Assert.Null(Primitives.Coarse(mesh, 0));
    }

    /// <summary>
    /// The copy has the sphere's geometry but is another object, and that alone rules it out.
    /// </summary>
    [Fact]
    public void A_mesh_of_the_game_own_has_no_coarse_form_even_if_copied_from_a_sphere() =>
        Assert.Null(Primitives.Coarse(new Mesh(Primitives.Sphere)));
}
