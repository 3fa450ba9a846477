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
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"{program}.runtimeconfig.json")))!;

        var spins = settings["runtimeOptions"]!["configProperties"]!["System.Threading.ThreadPool.UnfairSemaphoreSpinLimit"];

        Assert.Equal(0, spins?.GetValue<int>());
    }
}
