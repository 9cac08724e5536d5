using System.Globalization;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Panels;

/// <summary>
/// One row of the quest panel: the quest (x, y) with its reward and progress, and the button that clears it,
/// whose caption says in words whether the quest is in progress, can be claimed or has been claimed.
/// </summary>
public sealed class QuestManager : Script
{
    public Label questText = null!;
    public Label rewardText = null!;
    public Label rewardText2 = null!;
    public Button button = null!;
    public Image progressBar = null!;
    public Label progressText = null!;
    public int x;
    public int y;

    private readonly Memo<int, string> rewardTexts = new();

    public override void OnShown() => Func();

    public override void OnFrame() => Func();

    public void OnClick()
    {
        if (!IdleManager.Instance.IsQuestClearable[x][y])
            return;
        AudioManager.Instance.PlaySE(SoundId.Purchase);
        IdleManager.Instance.QuestLevelUp(x, y);
        GameStatistics.Instance?.CountQuest();
        IdleManager.Instance.SaveState();
    }

    private void Func()
    {
        var idle = IdleManager.Instance;
        bool clearable = idle.CanClearQuest(x, y);
        button.Interactable = clearable;
        questText.Text = idle.QuestText(x, y);
        rewardText.Text = RewardText(idle.QuestReward(x, y));
        rewardText2.Text = StateCaption(idle, clearable).In(idle.IsJapanese);
        progressBar.FillAmount = (float)idle.QuestProgressRatioOf(x, y);
        progressText.Text = idle.QuestProgressStringOf(x, y);
    }

    private string RewardText(int reward) => rewardTexts.TryGet(reward, out string text)
        ? text
        : rewardTexts.Remember(reward, "<sprite=\"toilet2\" index=0>" + reward.ToString("F0", CultureInfo.InvariantCulture));

    // Only a daily quest is ever done: a lifelong one moves on to its next target.
    private Caption StateCaption(IdleManager idle, bool clearable)
    {
        if (clearable)
            return Captions.Quests.Claim;
        return x == 0 && idle.questLevels[0][y] != 0 ? Captions.Quests.Claimed : Captions.Quests.InProgress;
    }
}
