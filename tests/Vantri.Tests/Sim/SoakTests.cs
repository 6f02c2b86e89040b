using Vantri.Harness;

namespace Vantri.Tests;

/// <summary>Short runs of the soaks; "test.sh soak" makes the long ones.</summary>
public sealed class SoakTests
{
    [Fact]
    public void Damaged_relay_messages_break_nothing() => Assert.Empty(new RelayMutation(seed: 1).Run(count: 9000));

    [Fact]
    public void Random_input_logs_no_error_and_always_leaves_a_way_out() => Assert.Empty(new Monkey(seed: 1).Run(count: 1500));
}
