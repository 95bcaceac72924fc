using Engine.Rendering;

namespace Tarnwick.BrenholtEngine;

public partial class ButtonHintDatabase
{
    /// <summary>One pad button's icon for each device family.</summary>
    public sealed class ButtonHintData
    {
        public SwitchGamePadButton button;
        public Sprite? PSSprite;
        public Sprite? XBSprite;
        public Sprite? SWSprite;

        /// <summary>The key or mouse button that does the same.</summary>
        public Sprite? KBSprite;

        /// <summary>This row's icon for a device family; touch, other types and an empty sprite give the transparent sprite.</summary>
        public Sprite? Get(输入类型 type) => type switch
        {
            输入类型.键鼠 => KBSprite,
            输入类型.PlayStation手柄 => PSSprite,
            输入类型.Xbox手柄 => XBSprite,
            输入类型.Switch手柄 => SWSprite,
            _ => null,
        } ?? ItemSpritesLoader.transparent;
    }
}
