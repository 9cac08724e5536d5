using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Services.Ads;

/// <summary>
/// Where an ad service without a network plays the game's own adverts: a full-screen card with a picture, a
/// countdown bar of five seconds and a close control that is there all along. Closing before the end skips
/// the advert; closing after it completes it. The game goes on behind the card.
/// </summary>
public sealed class AdvertCard : Script, IAdStage
{
    public const double Length = 5;

    /// <summary>The card itself, shown while an advert plays; set in the scene.</summary>
    public SceneObject view = null!;
    public Image picture = null!;
    public Image pictureTile = null!;
    public Label title = null!;
    public Label line = null!;
    public Label tag = null!;
    public Image bar = null!;
    public Label caption = null!;

    private Action<bool>? closed;
    private double watched;
    private int next;

    // The countdown as last shown, kept while it reads the same.
    private readonly Memo<(int Left, bool Japanese), string> countdown = new();

    public bool IsPlaying => closed is not null;

    public override void OnCreate()
    {
        if (Scene.Ads is IAdStageHost host)
            host.SetStage(this);
        view.SetActive(false);
    }

    public void Play(string adUnitId, Action<bool> closed)
    {
        this.closed = closed;
        watched = 0;
        var advert = Adverts.All[next];
        next = (next + 1) % Adverts.All.Length;
        bool jp = IdleManager.Instance.IsJapanese;
        picture.Sprite = new Sprite($"icons/{advert.Icon}.png");
        pictureTile.Color = advert.Tint;
        title.Text = advert.Title.In(jp);
        line.Text = advert.Line.In(jp);
        tag.Text = Captions.Adverts.Mark.In(jp);
        view.SetActive(true);
        Refresh();
    }

    public override void OnFrame()
    {
        if (closed is null)
            return;
        watched += Scene.Time.UnscaledDeltaTime;
        Refresh();
    }

    /// <summary>Bound to the close control.</summary>
    public void Close()
    {
        if (closed is not { } answer)
            return;
        closed = null;
        view.SetActive(false);
        answer(watched >= Length);
    }

    private void Refresh()
    {
        bar.FillAmount = (float)Math.Min(1, watched / Length);
        bool jp = IdleManager.Instance.IsJapanese;
        if (watched < Length)
        {
            int left = (int)Math.Ceiling(Length - watched);
            caption.Text = countdown.TryGet((left, jp), out string text)
                ? text
                : countdown.Remember((left, jp), string.Format(Captions.Adverts.RewardIn.In(jp), left));
        }
        else
        {
            caption.Text = Captions.Adverts.Earned.In(jp);
        }
    }
}
