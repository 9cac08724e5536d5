using System.Collections;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Panels;

/// <summary>The skill panel: shows each skill's state on its button, fires skills, and taps for the auto-tap skill.</summary>
public sealed class SkillManager : Script
{
    /// <summary>One button per skill, index = skill number; each press is bound to <see cref="OnClick"/>.</summary>
    public Button[] buttons = [];

    /// <summary>The lock, running or countdown text laid over each button.</summary>
    public Label[] texts = [];

    /// <summary>The floating text copied each time the instant-points skill fires, to show what it granted.</summary>
    public Template skill0Text = null!;

    /// <summary>Where the copies of <see cref="skill0Text"/> are placed.</summary>
    public Transform parent = null!;

    /// <summary>Run once per simulated tap while the auto-tap skill runs.</summary>
    public SceneEvent tapEvent = new();

    public override void OnFirstFrame() => StartRoutine(Skill0());

    public override void OnFrame()
    {
        var idle = IdleManager.Instance;
        for (int i = 0; i < buttons.Length; i++)
        {
            string recast = idle.SkillRecastStringOf(i);
            bool ready = recast.Length == 0;
            buttons[i].Interactable = ready;
            texts[i].Owner.SetActive(!ready);
            if (!ready)
                texts[i].Text = recast;
        }
    }

    public void OnClick(int id)
    {
        var idle = IdleManager.Instance;
        if (idle.SkillRecastStringOf(id).Length != 0)
            return;
        AudioManager.Instance.PlaySE(SoundId.Skill);
        idle.UseSkill(id);
        if (id != 3)
        {
            idle.AddDailyQuestPoint(DailyQuest.Skills);
            idle.AddTotalQuestPoint(LifelongQuest.Skills);
        }
        if (id == 1)
        {
            var copy = Scene.Instantiate(skill0Text, parent);
            copy.Require<Label>().Text = idle.Skill1String;
            idle.AddSkill1Point();
        }
        idle.SaveState();
    }

    private IEnumerator Skill0()
    {
        var tick = Wait.Seconds(0.1);
        while (true)
        {
            if (IdleManager.Instance.IsSkillRunning(0))
                tapEvent.Invoke();
            yield return tick;
        }
    }
}
