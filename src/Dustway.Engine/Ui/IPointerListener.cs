namespace Dustway.Engine;

/// <summary>A component that wants to know what the pointer does on its node.</summary>
public interface IPointerListener
{
    void OnPointerEnter() { }

    void OnPointerExit() { }

    void OnPointerDown() { }

    /// <summary>The press that began on this node has ended, wherever the pointer is now.</summary>
    void OnPointerUp() { }
}
