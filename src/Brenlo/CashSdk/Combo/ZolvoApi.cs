namespace ZolvoCombo.Scripts;

/// <summary>A login for trying the combo layer by itself, under a package id of its own.</summary>
public sealed class ZolvoApi
{
    public ZolvoApi()
    {
        instance = this;
        ZolvoAppEnvironment.packageId = "corvane.zolvo.summit_run.kv3306";
    }

    public static ZolvoApi? instance { get; private set; }

    public async Task TestLogin()
    {
        Log.Info("测试登陆");
        ZolvoAppEnvironment.StoreLogin(await ZolvoAppApi.loginInByDeviceId());
    }

    /// <summary>There is nothing to do: the host logs the user in.</summary>
    public void NormalLogin()
    {
    }
}
