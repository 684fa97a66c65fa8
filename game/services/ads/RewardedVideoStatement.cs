/*
 * Shows a success or a failure panel according to the statement passed in, and hides both again on
 * dismissal. The static Instance keeps the first object initialised; another can take its place
 * only once that one no longer exists.
 */
using System.Globalization;
using Platform.Core;
using Platform.UI;

namespace Game.Services.Ads;

public enum RewardedStatement { Successed = 0, Failed = 1 }

/// <summary>The message after a rewarded video: what it paid, or that it could not be watched.</summary>
public sealed class RewardedVideoStatement : Behaviour
{
    public static RewardedVideoStatement? Instance;
    public SceneObject? successPanel, failurePanel;
    public UiText? successText;

    static RewardedVideoStatement() => ProcessState.Register("Game.RewardedVideoStatement", () => Instance = null);

    protected override void OnCreate() => Inititialize();

    public void Inititialize() { if (!Instance.Exists()) Instance = this; }

    protected override void OnDestroyed() { if (Instance == this) Instance = null; }

    public void EnableRewardedStatement(RewardedStatement statement)
    {
        // A value outside the enum, such as a cast 2, hides the whole object and leaves both
        // panels as they were.
        if (statement is not (RewardedStatement.Successed or RewardedStatement.Failed)) { Object.SetActive(false); return; }
        Object.SetActive(true);
        successPanel?.SetActive(statement == RewardedStatement.Successed);
        failurePanel?.SetActive(statement == RewardedStatement.Failed);
    }

    public void EnableRewardedStatement(RewardedStatement statement, int cash)
    {
        // Panels are switched first, then the sum is written only on success: 500 reads "You Got :
        // 500". A failure leaves the earlier text in place.
        EnableRewardedStatement(statement);
        if (statement == RewardedStatement.Successed && successText.Exists())
            successText!.Text = "You Got : " + cash.ToString(CultureInfo.InvariantCulture);
    }

    public void DisableRewardedStatement()
    {
        successPanel?.SetActive(false);
        failurePanel?.SetActive(false);
        Object.SetActive(false);
    }
}
