using Dustway.Content;

namespace Dustway.Game.Tests;

/// <summary>Every kind of engine is heard as itself: by its cylinders, its cycle and its fuel.</summary>
public sealed class MotorVoiceTests
{
    [Fact]
    public void No_two_kinds_of_engine_share_a_voice_and_each_voice_beats_for_its_cylinders()
    {
        var motors = Motor.All.ToList();
        Assert.Equal(motors.Count, motors.Select(motor => motor.Voice).Distinct().Count());
        foreach (var motor in motors)
        {
            Assert.True(motor.Voice.Cylinders == motor.Cylinders, $"{motor.Id} beats {motor.Voice.Cylinders} times");
            // A diesel knocks; a petrol engine ticks.
            bool diesel = motor.Fuel == Dustway.Game.mainscript.fluidenum.diesel;
            Assert.True(diesel == motor.Voice.Clatter >= 0.7f, $"{motor.Id} clatters {motor.Voice.Clatter}");
        }
    }
}
