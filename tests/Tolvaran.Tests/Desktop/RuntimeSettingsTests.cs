using System.Text.Json.Nodes;

namespace Tolvaran.Tests.Desktop;

/// <summary>The runtime's settings that the game's frames depend on, in the program and in the driver that measures it.</summary>
public class RuntimeSettingsTests
{
    [Theory]
    [InlineData("Tolvaran.Desktop")]
    [InlineData("Driver")]
    public void The_pool_threads_that_play_the_bands_sleep_as_soon_as_they_find_no_work(string program)
    {
        var spins = Setting(program, "System.Threading.ThreadPool.UnfairSemaphoreSpinLimit");

        Assert.Equal(0, spins?.GetValue<int>());
    }

    [Theory]
    [InlineData("Tolvaran.Desktop")]
    [InlineData("Driver")]
    public void Calls_are_counted_for_the_higher_tier_from_the_start(string program) =>
        Assert.Equal(0, Setting(program, "System.Runtime.TieredCompilation.CallCountingDelayMs")?.GetValue<int>());

    private static JsonNode? Setting(string program, string name)
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"{program}.runtimeconfig.json")))!;
        return settings["runtimeOptions"]!["configProperties"]![name];
    }
}
