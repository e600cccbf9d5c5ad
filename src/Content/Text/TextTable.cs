/*
 * Turns a text key and a language into the string to show. When the class is first used, Join
 * merges its own entries with the house's and the cutscenes' into a single table, and it fails if
 * two of them share a key. Nothing in the class changes that table afterwards, so lookups only
 * read it. The Get overloads and Both end in one lookup that throws on an unknown key, while Find
 * checks first and returns null instead. The language is passed in or read from the world's device
 * at each call, and no choice of language is stored here.
 */
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Text;

/// <summary>
/// Every text the scenes show, in English and Portuguese. Portuguese devices get the second. The
/// house's words live in <see cref="HouseTexts"/> and the cutscenes' captions in
/// <see cref="CutsceneTexts"/>; all are looked up as one table.
/// </summary>
public static class TextTable
{
    /// <summary>
    /// Must stay above Entries: static fields initialise in the order they are written, and Join
    /// would otherwise receive null here. The indexer form assigns, so a key written twice in this
    /// list keeps the later text without an error; Join cannot notice it, because by then only one
    /// entry is left. Texts with {0} or {1} are returned with the marks still in them for the
    /// caller to fill, so both languages need the same marks. Map.See with UPPER FLOOR reads "SEE
    /// THE UPPER FLOOR"; its Portuguese "VER O {0}" carries a masculine article, which a floor name
    /// put there has to suit.
    /// </summary>
    private static readonly Dictionary<string, (string English, string Portuguese)> OwnEntries = new()
    {
        ["GameOverTitle"] = ("YOU WERE CAUGHT", "VOCÊ FOI PEGO"),
        ["TryAgain"] = ("TRY AGAIN", "TENTAR DE NOVO"),
        ["IncenseDescription"] = ("Incense. Drag it onto the hunter or the captor to freeze them for eight seconds, or onto the floor to lure the hunter.", "Incenso. Arraste-o até o caçador ou o captor para congelá-los por oito segundos, ou ao chão para atrair o caçador."),
        ["ItemsRoomHint"] = ("Pick up, read, hide, combine, burn incense: lay the six on the seal", "Pegue, leia, esconda-se, combine, queime incenso: ponha os seis no selo"),
        ["ItemsRoom.Letter"] = ("They say the house was quiet before Father brought the seal home. Six things close it: a candle, a coin, a feather, a silver horn, a chalice of the right wine and the doll. Do not let him hear you.", "Dizem que a casa era calma antes de o pai trazer o selo. Seis coisas o fecham: uma vela, uma moeda, uma pena, um chifre de prata, um cálice do vinho certo e a boneca. Não deixe que ele te ouça."),
        ["ItemsRoom.Key"] = ("A small brass key.", "Uma pequena chave de latão."),
        ["ItemsRoom.Matches"] = ("A box of matches, still dry.", "Uma caixa de fósforos, ainda seca."),
        ["ItemsRoom.Wax"] = ("A lump of black wax.", "Um pedaço de cera preta."),
        ["ItemsRoom.Wine"] = ("Dragon's blood wine. Only one bottle is the right one.", "Vinho sangue de dragão. Só uma garrafa é a certa."),
        ["ItemsRoom.Candle"] = ("A black candle, burning.", "Uma vela preta, acesa."),
        ["ItemsRoom.Coin"] = ("An old coin, cold to the touch.", "Uma moeda antiga, fria ao toque."),
        ["ItemsRoom.Feather"] = ("A raven's feather.", "Uma pena de corvo."),
        ["ItemsRoom.SilverHorn"] = ("A small horn of silver.", "Um pequeno chifre de prata."),
        ["ItemsRoom.Chalice"] = ("The chalice, full of the right wine.", "O cálice, cheio do vinho certo."),
        ["ItemsRoom.Doll"] = ("Her doll. It smells of smoke.", "A boneca dela. Cheira a fumaça."),
        ["ItemsRoom.Chest"] = ("A small chest, locked.", "Um pequeno baú, trancado."),
        ["ItemsRoom.ChestOpened"] = ("THE CHEST OPENS: THE DOLL IS INSIDE", "O BAÚ ABRE: A BONECA ESTÁ DENTRO"),
        ["ItemsRoom.Candelabra"] = ("A candelabra. It needs wax and a flame.", "Um candelabro. Precisa de cera e de fogo."),
        ["ItemsRoom.CandleLit"] = ("THE CANDLE IS LIT", "A VELA ESTÁ ACESA"),
        ["ItemsRoom.ChaliceStand"] = ("An empty chalice on a stand. It wants wine.", "Um cálice vazio num suporte. Ele quer vinho."),
        ["ItemsRoom.ChaliceFilled"] = ("THE CHALICE IS FILLED", "O CÁLICE ESTÁ CHEIO"),
        ["ItemsRoom.Seal"] = ("The ritual seal. Six places are empty.", "O selo do ritual. Seis lugares estão vazios."),
        ["ComeOut"] = ("COME OUT", "SAIR"),
        ["Window.ScreenshotSaved"] = ("Screenshot saved:", "Captura de tela salva:"),
        ["Window.ScreenshotFailed"] = ("The screenshot could not be saved.", "Não foi possível salvar a captura de tela."),
        ["CloseLetter"] = ("CLOSE", "FECHAR"),
        ["LastGameOverTitle"] = ("GAME OVER", "FIM DE JOGO"),
        ["LastGameOverLine"] = ("No retries are left: the night is lost to Bune.", "Não restam tentativas: a noite está perdida para Bune."),
        ["BackToMenu"] = ("MAIN MENU", "MENU PRINCIPAL"),
        ["Scratch"] = ("SCRATCH!", "ARRANHE!"),
        ["CaptureHint"] = ("Tap the claw to break free", "Toque na garra para se soltar"),
        ["CaptureHintDesktop"] = ("Click the claw to break free", "Clique na garra para se soltar"),
        ["CaptureHintPad"] = ("Press A again and again to break free", "Aperte A sem parar para se soltar"),
        ["GameOverAnimation"] = ("IT FOUND YOU", "ELE TE ACHOU"),
        // Two lines, broken by hand so that the keys stay with what they do.
        ["ArenaHint"] = ("WASD walk · mouse look · Shift run\nN noise · 1 2 3 watch an enemy", "WASD andar · mouse olhar · Shift correr\nN barulho · 1 2 3 ver um inimigo"),
        ["WatcherAlert"] = ("IT SEES YOU", "ELE TE VÊ"),

        // The test benches.
        ["TestRoomHint"] = ("WASD walk, Shift run, mouse look, V camera, hold Tab for the cursor", "WASD andar, Shift correr, mouse olhar, V câmera, segure Tab para o cursor"),
        ["TestRoomPlaySound"] = ("Play a sound", "Tocar um som"),
        ["AdShowcaseTitle"] = ("Advertisements", "Anúncios"),
        ["AdShowcaseStatus"] = ("The banner loads by itself.", "O banner carrega sozinho."),
        ["AdShowcaseInterstitial"] = ("Show interstitial", "Mostrar intersticial"),
        ["AdShowcaseRewardedButton"] = ("Show rewarded ad", "Mostrar anúncio premiado"),
        ["AdShowcaseRewarded"] = ("Reward granted.", "Recompensa concedida."),

        // The game's own advertisements and the ad screens' controls.
        ["AdTipsTitle"] = ("Stuck in the dark?", "Perdido no escuro?"),
        ["AdTipsBody"] = ("Fifteen hints in the Tips menu help you seal Bune away.", "Quinze dicas no menu de Dicas ajudam você a selar Bune."),
        ["AdTipsAction"] = ("Read the tips", "Ler as dicas"),
        ["AdHunterTitle"] = ("The hunter hears you", "O caçador ouve você"),
        ["AdHunterBody"] = ("Walk, hide in a wardrobe, burn incense. The Tips menu tells you how.", "Ande, esconda-se num armário, acenda o incenso. O menu de Dicas explica como."),
        ["AdHunterAction"] = ("Open the tips", "Abrir as dicas"),
        ["AdRitualTitle"] = ("Six items. One seal.", "Seis itens. Um selo."),
        ["AdRitualBody"] = ("Candle, coin, feather, horn, chalice and doll: place them all before the night ends.", "Vela, moeda, pena, chifre, cálice e boneca: coloque todos antes do fim da noite."),
        ["AdRitualAction"] = ("Learn the ritual", "Conhecer o ritual"),
        ["AdBadge"] = ("Ad", "Anúncio"),
        ["AdAdvertisement"] = ("Advertisement", "Anúncio"),
        ["AdClose"] = ("Close  X", "Fechar  X"),
        ["AdCloseIn"] = ("Close in {0}", "Fechar em {0}"),
        ["AdRewardIn"] = ("Reward in {0} s   X", "Recompensa em {0} s   X"),
        ["AdWatchToEarn"] = ("Watch to the end to earn: {0} {1}", "Assista até o fim para ganhar: {0} {1}"),
        ["AdRewardEarned"] = ("Reward earned: {0} {1}", "Recompensa recebida: {0} {1}"),
        ["AdReward.life"] = ("life", "vida"),

        // The controls of each input mode, "keys: what they do": the hint as a scene starts and the pause menu list them.
        // Each mode's first half and second half make the hint's two lines, so keep either half short.
        ["Controls.Keyboard"] = ("KEYBOARD AND MOUSE", "TECLADO E MOUSE"),
        ["Controls.Keyboard.Walk"] = ("W A S D: walk", "W A S D: andar"),
        ["Controls.Keyboard.Run"] = ("Shift: run", "Shift: correr"),
        ["Controls.Keyboard.Look"] = ("Mouse: look around", "Mouse: olhar ao redor"),
        ["Controls.Keyboard.Interact"] = ("E: pick up, read or hide", "E: pegar, ler ou esconder-se"),
        ["Controls.Keyboard.PickUp"] = ("Click: pick up an item", "Clique: pegar um item"),
        ["Controls.Keyboard.Cursor"] = ("Hold Tab: free the cursor to drag", "Segure Tab: soltar o cursor para arrastar"),
        ["Controls.Keyboard.Slot"] = ("1–4: pick a slot", "1–4: escolher um espaço"),
        ["Controls.Keyboard.Drop"] = ("G: drop the picked item", "G: largar o item escolhido"),
        ["Controls.Keyboard.Pause"] = ("Esc: pause", "Esc: pausar"),
        ["Controls.Touch"] = ("TOUCH SCREEN", "TELA DE TOQUE"),
        ["Controls.Touch.Walk"] = ("Left stick: walk", "Analógico esquerdo: andar"),
        ["Controls.Touch.Look"] = ("Drag on the right: look around", "Arrastar à direita: olhar ao redor"),
        ["Controls.Touch.Interact"] = ("Lower right button: pick up, read or hide", "Botão inferior direito: pegar, ler ou esconder-se"),
        ["Controls.Touch.Item"] = ("Drag an item: use it on something", "Arrastar um item: usá-lo em algo"),
        ["Controls.Touch.Incense"] = ("Drag the incense: freeze an enemy", "Arrastar o incenso: congelar um inimigo"),
        ["Controls.Touch.Pause"] = ("Upper right button: pause", "Botão superior direito: pausar"),
        ["Controls.Pad"] = ("GAME PAD", "CONTROLE"),
        ["Controls.Pad.Walk"] = ("Left stick: walk", "Analógico esquerdo: andar"),
        ["Controls.Pad.Run"] = ("Hold LT: run", "Segure LT: correr"),
        ["Controls.Pad.Look"] = ("Right stick: look around", "Analógico direito: olhar ao redor"),
        ["Controls.Pad.Interact"] = ("A: pick up, read or hide", "A: pegar, ler ou esconder-se"),
        ["Controls.Pad.Slot"] = ("D-pad left and right: pick a slot", "Direcional para os lados: escolher um espaço"),
        ["Controls.Pad.Item"] = ("Hold X: carry the picked item to what you aim at", "Segure X: levar o item escolhido até o que você mira"),
        ["Controls.Pad.Drop"] = ("LB: drop the picked item", "LB: largar o item escolhido"),
        ["Controls.Pad.Incense"] = ("Hold Y: carry the incense to what you aim at", "Segure Y: levar o incenso até o que você mira"),
        ["Controls.Pad.Pause"] = ("Start: pause", "Start: pausar"),
        ["Pad.MenuHint"] = ("A: choose · B: back", "A: escolher · B: voltar"),
        ["Pad.ChooseHint"] = ("A: choose", "A: escolher"),

        // The pause menu of play.
        ["Pause.Title"] = ("PAUSED", "PAUSADO"),
        ["Pause.Resume"] = ("RESUME", "CONTINUAR"),
        ["Pause.Controls"] = ("CONTROLS", "CONTROLES"),
        ["Pause.Map"] = ("MAP", "MAPA"),

        // The status screen's captions and its reset control; the values come from the game status.
        ["Status.Title"] = ("STATISTICS", "ESTATÍSTICAS"),
        ["Status.Difficulty"] = ("DIFFICULTY", "DIFICULDADE"),
        ["Status.TimeToBeat"] = ("TIME TO BEAT", "TEMPO FINAL"),
        ["Status.Deaths"] = ("LIVES LOST", "VIDAS PERDIDAS"),
        ["Status.Hidden"] = ("TIMES HIDDEN", "VEZES ESCONDIDO"),
        ["Status.Incense"] = ("INCENSE USED", "INCENSOS USADOS"),
        ["Status.Ending"] = ("ENDING", "FINAL"),
        ["Status.Reset"] = ("RESET STATISTICS", "ZERAR ESTATÍSTICAS"),

        // The main menu: the title screen, its pages, the tutorial and the tips list.
        ["Menu.GameName"] = ("NIGHTSEAL", "NIGHTSEAL"),
        ["Menu.PressStart"] = ("PRESS START", "APERTE START"),
        ["Menu.Back"] = ("BACK", "VOLTAR"),
        ["Menu.NewGame"] = ("NEW GAME", "NOVO JOGO"),
        ["Menu.Tips"] = ("TIPS", "DICAS"),
        ["Menu.Quit"] = ("QUIT", "SAIR"),
        ["Menu.Difficulty"] = ("DIFFICULTY", "DIFICULDADE"),
        ["Menu.Easy"] = ("EASY", "FÁCIL"),
        ["Menu.Normal"] = ("NORMAL", "NORMAL"),
        ["Menu.Hard"] = ("HARD", "DIFÍCIL"),
        ["Menu.Quality"] = ("GRAPHICS QUALITY", "QUALIDADE GRÁFICA"),
        ["Menu.Low"] = ("LOW", "BAIXA"),
        ["Menu.Medium"] = ("MEDIUM", "MÉDIA"),
        ["Menu.Ultra"] = ("ULTRA", "ULTRA"),
        ["Menu.ShowTutorial"] = ("SHOW THE TUTORIAL", "MOSTRAR O TUTORIAL"),
        ["Menu.Start"] = ("START", "COMEÇAR"),
        ["Menu.Loading"] = ("LOADING THE HOUSE…", "CARREGANDO A CASA…"),
        ["Menu.TutorialTitle"] = ("HOW TO PLAY", "COMO JOGAR"),
        ["Menu.Play"] = ("PLAY", "JOGAR"),
        ["Menu.Tutorial.Move"] = ("WALK AND LOOK", "ANDAR E OLHAR"),
        ["Menu.Tutorial.Move.Keyboard"] = ("Walk with W A S D and run with Shift. Move the mouse to look around. Hold Tab to free the cursor for the buttons on screen.", "Ande com W A S D e corra com Shift. Mova o mouse para olhar ao redor. Segure Tab para soltar o cursor e usar os botões da tela."),
        ["Menu.Tutorial.Move.Touch"] = ("Walk with the stick on the left of the screen. Drag anywhere on the right half to look around.", "Ande com o analógico à esquerda da tela. Arraste em qualquer ponto da metade direita para olhar ao redor."),
        ["Menu.Tutorial.Move.Pad"] = ("Walk with the left stick and hold LT to run. Look around with the right stick.", "Ande com o analógico esquerdo e segure LT para correr. Olhe ao redor com o analógico direito."),
        ["Menu.Tutorial.Interact"] = ("ITEMS AND LETTERS", "ITENS E CARTAS"),
        ["Menu.Tutorial.Interact.Keyboard"] = ("Look at something you can use and the interact button shows what it does: a hand to pick up, an eye to read. Press E or click the button.", "Olhe para algo que possa usar e o botão de interação mostra o que faz: uma mão para pegar, um olho para ler. Aperte E ou clique no botão."),
        ["Menu.Tutorial.Interact.Touch"] = ("Look at something you can use and the interact button shows what it does: a hand to pick up, an eye to read. Tap the button.", "Olhe para algo que possa usar e o botão de interação mostra o que faz: uma mão para pegar, um olho para ler. Toque no botão."),
        ["Menu.Tutorial.Interact.Pad"] = ("Look at something you can use and the interact button shows what it does: a hand to pick up, an eye to read. Press A.", "Olhe para algo que possa usar e o botão de interação mostra o que faz: uma mão para pegar, um olho para ler. Aperte A."),
        ["Menu.Tutorial.Hide"] = ("HIDING", "ESCONDER-SE"),
        ["Menu.Tutorial.Hide.Keyboard"] = ("Wardrobes and curtains hide you from the hunter. Look at one and press E; press COME OUT when the house is quiet again.", "Armários e cortinas escondem você do caçador. Olhe para um e aperte E; aperte SAIR quando a casa estiver quieta de novo."),
        ["Menu.Tutorial.Hide.Touch"] = ("Wardrobes and curtains hide you from the hunter. Look at one and tap the button; tap COME OUT when the house is quiet again.", "Armários e cortinas escondem você do caçador. Olhe para um e toque no botão; toque em SAIR quando a casa estiver quieta de novo."),
        ["Menu.Tutorial.Hide.Pad"] = ("Wardrobes and curtains hide you from the hunter. Look at one and press A; press A again to come out when the house is quiet.", "Armários e cortinas escondem você do caçador. Olhe para um e aperte A; aperte A de novo para sair quando a casa estiver quieta."),
        ["Menu.Tutorial.Incense"] = ("PROTECTIVE INCENSE", "INCENSO PROTETIVO"),
        ["Menu.Tutorial.Incense.Keyboard"] = ("Hold Tab and drag the incense onto the hunter or the captor to freeze them for eight seconds, or onto the floor to lure the hunter away.", "Segure Tab e arraste o incenso até o caçador ou o captor para congelá-los por oito segundos, ou ao chão para atrair o caçador."),
        ["Menu.Tutorial.Incense.Touch"] = ("Drag the incense onto the hunter or the captor to freeze them for eight seconds, or onto the floor to lure the hunter away.", "Arraste o incenso até o caçador ou o captor para congelá-los por oito segundos, ou ao chão para atrair o caçador."),
        ["Menu.Tutorial.Incense.Pad"] = ("Aim at the hunter or the captor and hold Y, then let go to freeze them for eight seconds; let go aiming at the floor to lure the hunter away.", "Mire no caçador ou no captor e segure Y, depois solte para congelá-los por oito segundos; solte mirando o chão para atrair o caçador."),
        ["Menu.Tutorial.Seal"] = ("THE INVENTORY AND THE SEAL", "O INVENTÁRIO E O SELO"),
        ["Menu.Tutorial.Seal.Keyboard"] = ("What you pick up waits in the slots at the bottom. Hold Tab and drag an item onto a thing of the house to use it, or onto the ritual seal. Lay all six ritual items on the seal to end the night.", "O que você pega fica nos espaços de baixo. Segure Tab e arraste um item até algo da casa para usá-lo, ou até o selo do ritual. Coloque os seis itens do ritual no selo para acabar com a noite."),
        ["Menu.Tutorial.Seal.Touch"] = ("What you pick up waits in the slots at the bottom. Drag an item onto a thing of the house to use it, or onto the ritual seal. Lay all six ritual items on the seal to end the night.", "O que você pega fica nos espaços de baixo. Arraste um item até algo da casa para usá-lo, ou até o selo do ritual. Coloque os seis itens do ritual no selo para acabar com a noite."),
        ["Menu.Tutorial.Seal.Pad"] = ("What you pick up waits in the slots at the bottom. Pick one with the d-pad, aim at a thing of the house or the ritual seal and hold X, then let go to use it there. Lay all six ritual items on the seal to end the night.", "O que você pega fica nos espaços de baixo. Escolha um com o direcional, mire em algo da casa ou no selo do ritual e segure X, depois solte para usá-lo ali. Coloque os seis itens do ritual no selo para acabar com a noite."),
        ["Menu.TipLocked"] = ("LOCKED · SELECT TO REVEAL", "BLOQUEADA · SELECIONE PARA REVELAR"),
        ["Menu.TipsScroll.Keyboard"] = ("Scroll with the mouse wheel, by dragging or with the arrow keys", "Role com a roda do mouse, arrastando ou com as setas"),
        ["Menu.TipsScroll.Touch"] = ("Drag the list to scroll", "Arraste a lista para rolar"),
        ["Menu.TipsScroll.Pad"] = ("D-pad or left stick: go through the tips · A: open one", "Direcional ou analógico esquerdo: percorrer as dicas · A: abrir uma"),

        // The settings page, in the main menu and in the pause menu of play.
        ["Menu.Settings"] = ("SETTINGS", "CONFIGURAÇÕES"),
        ["Settings.Sensitivity"] = ("MOUSE SENSITIVITY", "SENSIBILIDADE DO MOUSE"),
        ["Settings.Horizontal"] = ("HORIZONTAL", "HORIZONTAL"),
        ["Settings.Vertical"] = ("VERTICAL", "VERTICAL"),
        ["Settings.InvertVertical"] = ("INVERT THE VERTICAL LOOK", "INVERTER O OLHAR VERTICAL"),
        ["Settings.Volume"] = ("VOLUME", "VOLUME"),
        ["Settings.MasterVolume"] = ("MASTER", "GERAL"),
        ["Settings.MusicVolume"] = ("MUSIC", "MÚSICA"),
        ["Settings.EffectsVolume"] = ("EFFECTS", "EFEITOS"),
        ["Settings.FullScreen"] = ("FULL SCREEN", "TELA CHEIA"),
        ["Settings.Captions"] = ("CAPTIONS FOR SOUNDS", "LEGENDAS PARA OS SONS"),
        ["Settings.Language"] = ("LANGUAGE", "IDIOMA"),
        ["Settings.SystemLanguage"] = ("SYSTEM", "SISTEMA"),
        // Each language by its own name, as a player who does not read the other looks for it.
        ["Settings.English"] = ("ENGLISH", "ENGLISH"),
        ["Settings.Portuguese"] = ("PORTUGUÊS", "PORTUGUÊS"),
        ["Settings.LanguageNextScene"] = ("The game's texts change to the new language when the next scene loads.", "Os textos do jogo mudam para o novo idioma quando a próxima cena carregar."),

        // The map of a scene's floors: the panels' titles and the legend, one entry per kind of marker.
        ["Map.GroundFloor"] = ("GROUND FLOOR", "TÉRREO"),
        ["Map.UpperFloor"] = ("UPPER FLOOR", "ANDAR SUPERIOR"),
        ["Map.HideSpot"] = ("HIDING PLACE", "ESCONDERIJO"),
        ["Map.Item"] = ("ITEM", "ITEM"),
        ["Map.RitualItem"] = ("RITUAL ITEM", "ITEM DO RITUAL"),
        ["Map.Incense"] = ("INCENSE", "INCENSO"),
        ["Map.Letter"] = ("LETTER", "CARTA"),
        ["Map.Combinable"] = ("TAKES ITEMS", "RECEBE ITENS"),
        ["Map.Seal"] = ("SEAL", "SELO"),
        ["Map.HunterPatrol"] = ("HUNTER'S PATROL", "PATRULHA DO CAÇADOR"),
        ["Map.CaptorCircuit"] = ("CAPTOR'S CIRCUIT", "CIRCUITO DO CAPTOR"),
        ["Map.WatcherPlace"] = ("WATCHER'S PLACE", "POSTO DO VIGIA"),
        ["Map.PlayerStart"] = ("PLAYER'S START", "INÍCIO DO JOGADOR"),

        // The pause menu's map: the button to the next storey (named after it), the player's arrow, and
        // what stands in the legend for the items on hard.
        ["Map.See"] = ("SEE THE {0}", "VER O {0}"),
        ["Map.You"] = ("YOU", "VOCÊ"),
        ["Map.NoFinds"] = ("ON HARD, ITEMS ARE NOT MARKED", "NO DIFÍCIL, OS ITENS NÃO SÃO MARCADOS"),
    };

    /// <summary>
    /// The merged table that every lookup reads, built once in the static initialiser. Naming the
    /// other two classes here makes their tables initialise first, so they need no set-up call. If
    /// Join finds a shared key, its exception leaves this initialiser and reaches the first user of
    /// the class as a TypeInitializationException, with the message that lists the keys inside it;
    /// later uses fail the same way. A clash therefore shows up on the first text asked for,
    /// whichever key that is. A new source of texts has to be added to this argument list to be
    /// found.
    /// </summary>
    private static readonly Dictionary<string, (string English, string Portuguese)> Entries = Join(OwnEntries, HouseTexts.Entries, CutsceneTexts.Entries);

    /// <summary>
    /// Reads the device's language on each call, so the same key can give another language later if
    /// that value changes; a string already fetched stays as it was. A missing key throws, as in
    /// the overload it calls.
    /// </summary>
    public static string Get(World world, string key) => Get(world.Device.Language, key);

    /// <summary>Both languages of a text, for components that hold the pair and choose when they start.</summary>
    public static (string English, string Portuguese) Both(string key) =>
        (Get(SystemLanguage.English, key), Get(SystemLanguage.Portuguese, key));

    /// <summary>
    /// The one place where a language is chosen; the world overload, Both and Find all come through
    /// here. Get(SystemLanguage.Portuguese, "Menu.Back") gives "VOLTAR", and with
    /// SystemLanguage.English it gives "BACK". The key must match exactly, since the joined table
    /// compares ordinally: "menu.back" is not found. Use this for keys written in code, where a
    /// missing text is a mistake, and Find for keys that may have no entry.
    /// </summary>
    public static string Get(SystemLanguage language, string key)
    {
        // A single lookup both tests for the key and fetches the pair. A null key does not reach
        // the throw below, because the dictionary itself rejects it with an ArgumentNullException.
        if (!Entries.TryGetValue(key, out var entry))
        {
            // Fails with the key in the message rather than returning an empty or substitute
            // string, so a mistyped key is noticed where it is asked for. Find depends on never
            // getting here: it calls Get only after ContainsKey has said yes. Both has no such
            // check, so it throws for an unknown key.
            throw new KeyNotFoundException($"No text '{key}' in the text table.");
        }

        // Portuguese is the only language tested for, so every other value gets English, including
        // languages that have no texts. A third language would need another member in the pair, in
        // all the joined tables, as well as a case here.
        return language == SystemLanguage.Portuguese ? entry.Portuguese : entry.English;
    }

    /// <summary>The text for a key built from data (a setting, say), or null when the table has none.</summary>
    public static string? Find(SystemLanguage language, string key) =>
        Entries.ContainsKey(key) ? Get(language, key) : null;

    /// <summary>
    /// The keys of the joined table, so the house's and the cutscenes' are included along with this
    /// class's own. It is a view over the dictionary, not a sorted list: a caller that needs a
    /// fixed order has to sort it. Each key appears once, and passing any of them to Get finds a
    /// text.
    /// </summary>
    public static IEnumerable<string> Keys => Entries.Keys;

    /// <summary>Several tables as one; a key that more than one of them defines is an error that names it.</summary>
    internal static Dictionary<string, (string English, string Portuguese)> Join(params IReadOnlyDictionary<string, (string English, string Portuguese)>[] tables)
    {
        // A fresh dictionary, so the source tables are left unchanged. Ordinal comparison makes
        // keys that differ only in case separate entries, and the same comparer then governs every
        // later lookup in the result. With no tables passed, the method returns this empty.
        var joined = new Dictionary<string, (string English, string Portuguese)>(StringComparer.Ordinal);
        // Clashes are gathered here instead of thrown at once, so one run reports them all. A key
        // is added once for each table after the first that defines it: a key in three tables is
        // listed two times.
        var twice = new List<string>();
        // The order of the tables has no effect on the texts of a returned result, because any key
        // they share ends in the exception below and not in one table winning over another. It
        // affects only the order in which clashes are listed.
        foreach (var table in tables)
        {
            // Splits each entry into its key and its pair of languages. The pair is carried over
            // whole, so English and Portuguese for a key come from the same table.
            foreach (var (key, text) in table)
            {
                // TryAdd leaves the stored text alone and returns false when the key is taken,
                // which lets the loop go on; Add would throw at the first clash and hide the rest.
                // A key clashes even if both tables give it identical text, since only keys are
                // compared.
                if (!joined.TryAdd(key, text))
                {
                    // Only the key is kept, not which tables hold it, so finding the two
                    // definitions means searching the tables for the key that the message names.
                    twice.Add(key);
                }
            }
        }

        // Checked after all tables have been read, so that the list is complete. By now the joined
        // dictionary may hold the first text of a clashing key, but it is dropped with the
        // exception and no caller sees a partly merged table.
        if (twice.Count > 0)
        {
            // If two tables both defined "Menu.Back" and "Menu.Tips", the message would read
            // "Texts defined twice: Menu.Back, Menu.Tips.", provided the later table lists them in
            // that order. To clear it, rename or remove one definition of each key; reordering the
            // tables does not help.
            throw new InvalidOperationException($"Texts defined twice: {string.Join(", ", twice)}.");
        }

        // Reached only when no two tables shared a key, so the count of entries equals the sum of
        // the tables' counts: tables of 3, 2 and 4 entries give 9. The caller gets the dictionary
        // itself, which can still be modified; Entries keeps it private and this class only reads
        // it.
        return joined;
    }
}
