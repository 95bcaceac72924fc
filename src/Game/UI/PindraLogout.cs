using Engine.Core;
using Engine.Diagnostics;
using Engine.Store;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The options panel's account row: the store nickname and a logout button, offered only on phones in the store
/// build; elsewhere it hides itself.
/// </summary>
public class PindraLogout : Behaviour
{
    public GameObject? logOutOption;
    public RichTextLabel? accountLabel;
    public Button? button;
    [NonSerializedData] public StoreUser? account;

    private bool _offered, _subscribed;

    protected override void Awake()
    {
        _offered = EngineHost.Current.App.IsMobile && GameSDKManager.StoreChannelBuild;
        if (!_offered)
        {
            logOutOption?.SetActive(false);
            return;
        }
        button?.OnClick.AddListener(GameSDKManager.Logout);
    }

    protected override void Start()
    {
        if (!_offered) return;
        GameSDKManager.AgeRestricted += OnAuthenticationFailure;
        GameSDKManager.NetworkError += OnAuthenticationFailure;
        GameSDKManager.ComplianceFailed += OnAuthenticationFailure;
        GameSDKManager.CompliancePassed += OnAuthenticationSuccess;
        _subscribed = true;
    }

    protected override void OnEnable()
    {
        if (_offered) OnAuthenticationSuccess();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        GameSDKManager.AgeRestricted -= OnAuthenticationFailure;
        GameSDKManager.NetworkError -= OnAuthenticationFailure;
        GameSDKManager.ComplianceFailed -= OnAuthenticationFailure;
        GameSDKManager.CompliancePassed -= OnAuthenticationSuccess;
    }

    /// <summary>Reads the store's current user and shows its nickname, or "未登录" without one.</summary>
    public void OnAuthenticationSuccess()
    {
        try
        {
            account = GameSDKManager.Sdk.CurrentUser();
        }
        catch (Exception e)
        {
            Log.Info("[Qelto]获取用户信息出现异常：" + e.Message);
            account = null;
        }
        Show();
    }

    /// <summary>A failure notice: no account shown.</summary>
    public void OnAuthenticationFailure()
    {
        account = null;
        Show();
    }

    /// <summary>A compliance failure with its code: no account shown.</summary>
    public void OnAuthenticationFailure(int code, string errorMsg) => OnAuthenticationFailure();

    private void Show()
    {
        if (accountLabel is not null) accountLabel.Text = account?.Nickname ?? "未登录";
    }
}
