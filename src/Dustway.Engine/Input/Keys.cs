namespace Dustway.Engine;

/// <summary>The list of keys, with the joystick buttons: 20 that any joystick presses, then 20 for each joystick.</summary>
public static class Keys
{
    public const int Joysticks = 16;
    public const int ButtonsPerJoystick = 20;
    internal const int Count = (int)Key.JoystickButton0 + (Joysticks + 1) * ButtonsPerJoystick;

    /// <summary>Every key that can be pressed, in rising order.</summary>
    public static IReadOnlyList<Key> All { get; } =
    [
        .. Enumerable
            .Range(1, Count - 1)
            .Select(code => (Key)code)
            .Where(key => key >= Key.JoystickButton0 || Enum.IsDefined(key)),
    ];

    /// <summary>A button (from 0) of a joystick (from 1; 0 for any).</summary>
    public static Key JoystickButton(int joystick, int button) =>
        Key.JoystickButton0 + joystick * ButtonsPerJoystick + button;

    public static string NameOf(Key key)
    {
        if (key < Key.JoystickButton0)
            return key.ToString();
        var (joystick, button) = Math.DivRem(key - Key.JoystickButton0, ButtonsPerJoystick);
        return joystick == 0 ? $"JoystickButton{button}" : $"Joystick{joystick}Button{button}";
    }
}
