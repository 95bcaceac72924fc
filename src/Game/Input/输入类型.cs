/// <summary>The input type in use: keyboard and mouse, one of three pad families (any other pad counts as Xbox), or touch.</summary>
public enum 输入类型
{
    None = 0,
    键鼠 = 1,
    PlayStation手柄 = 2,
    Xbox手柄 = 3,
    Switch手柄 = 4,
    触摸 = 10,
}
