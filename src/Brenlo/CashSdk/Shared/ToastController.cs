/*
 * Reuses the current toast, or makes one from its template, and restarts it with the new message.
 */
namespace Brenlo.CashSdk;

/// <summary>Shows a short message over everything.</summary>
public static class ToastController
{
    public static void OnShow(string content) => (Toast.instance ?? Templates.Instantiate<Toast>("Toast")).OnShow(content);

    public static void OnShow(CashText text, params object[] values) => OnShow(LanguageController.GetString(text, values));
}
