using Nightshift.Engine.Raylib.Hosting;

namespace Nightshift.Tests.Window;

/// <summary>
/// The rules every window test keeps, read from the test sources themselves: a window is
/// opened through <see cref="TestWindow"/>, on the fixed clock, and only from a test class
/// of a collection that never runs beside another (raylib has one window per process).
/// </summary>
public sealed class Window_Test_Rules_Tests
{
    [Fact]
    public void Every_window_test_opens_its_window_on_the_fixed_clock_in_a_collection_that_runs_alone()
    {
        string tests = Path.Combine(Repository_root(), "tests");
        string own_host = "new " + nameof(RaylibWindowHost) + "(", own_options = "new " + nameof(WindowOptions);
        var broken = new List<string>();
        foreach (string path in Directory.EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string source = Path.GetRelativePath(tests, path).Replace('\\', '/');
            if (source.StartsWith("Nightshift.Testing/", StringComparison.Ordinal) || source.Contains("/obj/", StringComparison.Ordinal)
                || source.Contains("/bin/", StringComparison.Ordinal))
            {
                continue;
            }

            string text = File.ReadAllText(path);
            if (text.Contains(own_host, StringComparison.Ordinal) || text.Contains(own_options, StringComparison.Ordinal))
            {
                broken.Add($"{source} opens its own window, on the real clock: use TestWindow.Open");
            }
            else if (text.Contains("TestWindow.Open(", StringComparison.Ordinal) && !text.Contains("[Collection(", StringComparison.Ordinal))
            {
                broken.Add($"{source} opens a window outside a collection that runs alone");
            }
        }

        Assert.Empty(broken);
    }

    private static string Repository_root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Nightshift.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"no Nightshift.slnx above {AppContext.BaseDirectory}");
    }
}
