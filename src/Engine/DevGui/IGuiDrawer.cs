namespace Engine.DevGui;

/// <summary>Something that draws in the immediate-mode GUI pass, once per frame while registered.</summary>
public interface IGuiDrawer
{
    void OnGUI(ImmediateGui gui);
}
