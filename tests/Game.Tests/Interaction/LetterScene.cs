using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Engine.Device;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Interaction;
using NightSeal.Testing;

namespace NightSeal.Game.Tests.Interaction;

/// <summary>
/// The enemy rig with a letter lying on its floor, a letter screen whose close button the scene binds
/// to the letter system, and a second piece of the game interface beside the rig's own.
/// </summary>
internal sealed class LetterScene
{
    public const string English = "Dear diary, the candles went out again.";
    public const string Portuguese = "Querido diário, as velas se apagaram de novo.";

    public LetterScene(SystemLanguage language = SystemLanguage.English)
    {
        Rig = new EnemyRig(language);
        var world = Rig.World;
        var canvas = Rig.Cast.Screens.Canvas;
        Gameplay2 = world.CreateObject("GameplayUI2", canvas);
        Gameplay2.AddComponent(RectTransform.Stretched());
        LetterUi = world.CreateObject("LetterUI", canvas);
        LetterUi.AddComponent(RectTransform.Stretched());
        var content = UiParts.Label(world, LetterUi, "LetterContent", RectTransform.Stretched(), string.Empty, 28);
        CloseButton = UiParts.Button(world, LetterUi, "BtnCloseLetter", RectTransform.Pinned(Anchors.BottomRight, new Vector2(-40, -40), new Vector2(200, 80)), "X", Color.White);
        LetterUi.SetActive(false);
        Letters = Rig.Cast.Managers.AddComponent(new LetterSystem
        {
            letterUI = LetterUi,
            gameplayUI = Rig.Gameplay,
            gameplayUI2 = Gameplay2,
            letterContent = content,
        });
        CloseButton.Clicked.AddListener(Letters.CloseLetter);
        var paper = world.CreateObject("Letter", new Vector3(1, 0.8f, 3));
        paper.Tag = Tags.Letter;
        Letter = paper.AddComponent(new Letter { portugueseText = Portuguese, englishText = English });
        Rig.Host.Frame();
    }

    public EnemyRig Rig { get; }

    public LetterSystem Letters { get; }

    public Letter Letter { get; }

    public SceneObject LetterUi { get; }

    public SceneObject Gameplay2 { get; }

    public Button CloseButton { get; }

    public string Shown => Letters.letterContent.Text;

    /// <summary>The letter screen, then the two parts of the game interface.</summary>
    public (bool Letter, bool Gameplay, bool Gameplay2) Screens => (LetterUi.ActiveSelf, Rig.Gameplay.ActiveSelf, Gameplay2.ActiveSelf);
}
