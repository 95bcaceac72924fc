namespace Tarnwick.BrenholtEngine;

public partial class ButtonHintListener
{
    /// <summary>How a prompt treats keyboard-and-mouse and touch.</summary>
    public enum 键鼠模式
    {
        /// <summary>Follows keyboard-and-mouse and touch too.</summary>
        响应键鼠 = 0,

        /// <summary>Keyboard-and-mouse and touch changes are ignored.</summary>
        忽略键鼠 = 1,

        /// <summary>The responder is hidden for keyboard-and-mouse and touch, shown for pads.</summary>
        键鼠关闭 = 2,

        /// <summary>The responder is shown for keyboard-and-mouse and touch, hidden for pads.</summary>
        键鼠打开 = 3,
    }
}
