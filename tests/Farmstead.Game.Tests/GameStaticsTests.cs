/*
 * Proves by reflection that GameStatics.Reset restores the static state of the game and vehicle
 * assemblies. The test records every field after one reset, overwrites them all with different
 * values, resets again and lists the fields that did not return. MutableStatics picks the fields
 * and Scribble supplies a differing value for each type.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests;

/// <summary>The one reset really covers every mutable static of the game and the packages.</summary>
public sealed class GameStaticsTests
{
    [Fact]
    public void The_reset_puts_back_every_mutable_static_of_the_game_and_the_packages()
    {
        // Statics may still hold values from earlier tests, so the baseline is taken only after a
        // reset.
        GameStatics.Reset();
        var fields = MutableStatics().ToList();
        // An empty field list would let the test pass without checking anything.
        Assert.NotEmpty(fields);
        var fresh = fields.ToDictionary(f => f, f => f.GetValue(null));
        try
        {
            foreach (var field in fields)
            {
                // Numbers are shifted, flags flipped, and reference types get a blank object made
                // without running a constructor. A struct type that Scribble does not know throws,
                // so it cannot slip by untested.
                field.SetValue(null, Scribble(field.FieldType, fresh[field]));
            }

            // The loop writes only static fields, so values held inside the settings object have
            // to be changed by hand.
            VehicleSettings.Instance.controllerType = ControllerType.Keyboard;
            VehicleSettings.Instance.useAccelerometerForSteering = true;

            GameStatics.Reset();

            var missed = fields.Where(f => !Equals(f.GetValue(null), fresh[f])).Select(f => $"{f.DeclaringType!.Name}.{f.Name}").ToList();
            Assert.True(missed.Count == 0, $"GameStatics.Reset leaves these as they were: {string.Join(", ", missed)}");
            Assert.Equal(ControllerType.Mobile, VehicleSettings.Instance.controllerType);
            Assert.False(VehicleSettings.Instance.useAccelerometerForSteering);
        }
        finally
        {
            // Restores from the recorded values first, because a field that Reset misses would
            // otherwise carry its scribble into later tests.
            foreach (var field in fields)
            {
                field.SetValue(null, fresh[field]);
            }

            GameStatics.Reset();
        }
    }

    /// <summary>Static fields that code can write (auto-properties' backing fields included), thread-local ones aside.</summary>
    private static IEnumerable<FieldInfo> MutableStatics() =>
        new[] { typeof(GameController).Assembly, typeof(Vehicle).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsGenericTypeDefinition)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && f.GetCustomAttribute<ThreadStaticAttribute>() is null)
            .Where(f => !f.DeclaringType!.IsDefined(typeof(CompilerGeneratedAttribute)));

    /// <summary>A value of the field's type that differs from <paramref name="fresh"/>.</summary>
    private static object Scribble(Type type, object? fresh) => type switch
    {
        _ when type == typeof(bool) => !(bool)fresh!,
        _ when type == typeof(int) => (int)fresh! + 7,
        _ when type == typeof(float) => (float)fresh! + 7f,
        _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt64(fresh, System.Globalization.CultureInfo.InvariantCulture) + 1),
        _ when type == typeof(string) => fresh + "-scribbled",
        _ when type.IsValueType => throw new InvalidOperationException($"No scribble for a static of type {type}"),
        _ => RuntimeHelpers.GetUninitializedObject(type),
    };
}
