/*
 * Checks the fast-travel panel, the Travel component behind a destination and the OpenAndClose
 * switch. The scene's own button and panel are reached by path, while the plain components are
 * attached to new objects and called directly. Owning fast travel is a stored preference,
 * "FastTravel" set to "Sim", which a test must write before the panel will open. A journey to
 * another scene first saves its destination and is complete after SettleScene.
 */
using System.Numerics;
using Korvessa.Engine.Input;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Places;

/// <summary>Panel switches, the fast-travel panel and its destinations.</summary>
[Collection("Real content")]
public sealed class PanelTests
{
    private const string TravelButton = "Jogador/Display/World/Travel";
    private const string TravelPanel = "Jogador/Display/World/TravelPanel";

    /// <summary>
    /// FastTravel is not set here, so the click must leave the panel hidden and write a message; an
    /// empty language gives the English text.
    /// </summary>
    [Theory]
    [InlineData("", "You don't have it, you can buy on the store")]
    [InlineData("Brasil", "Você não possui, pode comprar na loja")]
    public void Fast_travel_stays_closed_and_points_to_the_store_until_it_is_bought(string language, string message)
    {
        var play = Play.Scene("main");
        play.Prefs.SetString("Idioma", language);

        play.Click(TravelButton);

        Assert.False(play.Find(TravelPanel).ActiveSelf);
        Assert.Equal(message, play.Get<Quests>().DefinitionText!.Value);
    }

    [Fact]
    public void Once_bought_the_travel_key_opens_the_panel_and_escape_closes_it()
    {
        var play = Play.Scene("main");
        // The purchase is stored after the scene has started and must count without a reload.
        play.Prefs.SetString("FastTravel", "Sim");

        play.Tap(Key.T);
        Assert.True(play.Find(TravelPanel).ActiveSelf);

        play.Tap(Key.Escape);
        Assert.False(play.Find(TravelPanel).ActiveSelf);
    }

    [Fact]
    public void A_destination_button_saves_the_destination_and_loads_its_scene()
    {
        var play = Play.Scene("main");
        play.Prefs.SetString("FastTravel", "Sim");
        // The destination button lies inside the panel, so the panel is opened first.
        play.Click(TravelButton);

        play.Click(TravelPanel + "/ToFloresta");

        Assert.Equal("Floresta", play.Prefs.GetString("SceneName"));
        Assert.Equal((38f, -50f), (play.Prefs.GetFloat("POSX"), play.Prefs.GetFloat("POSY")));
        play.SettleScene();
        Assert.Equal(("Floresta", new Vector3(38, -50, 0)), (play.World.ActiveScene, play.Player.Transform.Position));
    }

    [Fact]
    public void A_destination_in_the_same_scene_only_moves_the_player()
    {
        var play = Play.Scene("main");
        var travel = play.World.CreateObject("Button").AddComponent<Travel>();
        travel.Player = play.Player;
        travel.ThisScene = true;
        // SceneName names another scene on purpose: ThisScene must win, so nothing becomes pending
        // and no destination scene is saved.
        travel.SceneName = "Floresta";
        travel.Posicao = new Vector3(60, -40, 0);

        travel.FreeTravel();

        Assert.Equal(new Vector3(60, -40, 0), play.Player.Transform.Position);
        Assert.Null(play.World.PendingScene);
        Assert.NotEqual("Floresta", play.Prefs.GetString("SceneName"));
    }

    [Fact]
    public void Close_hides_only_its_close_panel_and_open_shows_only_its_open_panel()
    {
        var play = Play.Scene("main");
        var a = play.World.CreateObject("A");
        var b = play.World.CreateObject("B");
        var sw = play.World.CreateObject("Switch").AddComponent<OpenAndClose>();
        sw.Open = a;
        sw.Close = b;

        // Both panels start active, so this shows that b is hidden and a is left alone.
        sw.close();
        Assert.Equal((true, false), (a.ActiveSelf, b.ActiveSelf));

        // Opening must not bring b back. Since a was already showing, the combined call below is
        // what proves that a hidden panel appears.
        sw.open();
        Assert.Equal((true, false), (a.ActiveSelf, b.ActiveSelf));

        // The states are swapped so that both halves have work to do: a goes from hidden to shown
        // and b from shown to hidden.
        a.SetActive(false);
        b.SetActive(true);
        sw.openandclose();
        Assert.Equal((true, false), (a.ActiveSelf, b.ActiveSelf));
    }
}
