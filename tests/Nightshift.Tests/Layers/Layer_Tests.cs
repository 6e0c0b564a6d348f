using System.Reflection;
using System.Runtime.CompilerServices;
using Nightshift.Launch;
using Nightshift.Testing;

namespace Nightshift.Tests.Layers;

/// <summary>
/// The game talks to the engine, never to the desktop backend: only its start-up (the program
/// and <c>Launch/</c>, which opens the window or the headless host) may use raylib or the
/// backend's types, so every behaviour runs the same in a window and headless.
/// </summary>
public sealed class Layer_Tests
{
    [Fact]
    public void Only_the_start_up_of_the_game_uses_the_desktop_backend()
    {
        var game = typeof(GameLauncher).Assembly;
        var uses = game.GetTypes().Where(t => !IsStartUp(t)).SelectMany(BackendUses.In).ToList();

        Assert.True(uses.Count == 0, "game code outside the start-up uses the backend:\n" + string.Join('\n', uses));
    }

    [Fact]
    public void The_check_sees_a_use_of_the_backend_inside_a_method_body()
    {
        var uses = BackendUses.In(typeof(Draws_With_Raylib)).ToList();

        Assert.Contains(uses, u => u.Contains("Raylib_cs.Raylib", StringComparison.Ordinal));
        Assert.Empty(BackendUses.In(typeof(Layer_Tests)));
    }

    [Fact]
    public void No_two_names_of_a_type_differ_only_by_letter_case()
    {
        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var clashes = new List<string>();
        foreach (var type in new[] { typeof(GameLauncher).Assembly, typeof(Nightshift.Engine.Runtime).Assembly }.SelectMany(a => a.GetTypes()))
        {
            var names = type.GetMembers(declared)
                .Where(m => !m.IsDefined(typeof(CompilerGeneratedAttribute)) && !m.Name.Contains('<') && m is not ConstructorInfo)
                .Where(m => m is not MethodInfo { IsSpecialName: true })
                .Select(m => m.Name)
                .Distinct(StringComparer.Ordinal);
            foreach (var group in names.GroupBy(n => n, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1))
            {
                clashes.Add($"{type.FullName}: {string.Join(", ", group)}");
            }
        }

        Assert.True(clashes.Count == 0, "names that differ only by case:\n" + string.Join('\n', clashes));
    }

    private static bool IsStartUp(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type.Namespace == typeof(GameLauncher).Namespace || type.Name == "Program";
    }

    // Never run: it only has to be compiled with a call to raylib in its body.
    private static class Draws_With_Raylib
    {
        public static int Width() => Raylib_cs.Raylib.GetScreenWidth();
    }
}
