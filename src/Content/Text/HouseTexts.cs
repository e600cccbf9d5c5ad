/*
 * Supplies the house's part of the game's text as one read-only table from a string key to an
 * English and Portuguese pair. It holds data only: the table is built once, when the class is
 * first used, and TextTable joins it to its own entries, so callers look these texts up there by
 * key and language. The House. prefix on the keys keeps them apart from TextTable's own, which
 * matters because the join rejects a key that two tables define. Several texts are also clues to
 * the same puzzles, so a fact changed in one must be changed in the others and in both languages.
 */
namespace NightSeal.Content.Text;

/// <summary>
/// Every word of the house, in English and Portuguese: what the items are, what the objects that take
/// them say when read, what they say when the combination works, the seven letters, the names of the
/// rooms and the goal line. <see cref="TextTable"/> reads these with its own entries as one table.
/// </summary>
internal static class HouseTexts
{
    /// <summary>
    /// The braces call Add for each pair, so a key repeated inside this table throws while the
    /// class initialises instead of replacing the earlier text. English comes first and Portuguese
    /// second; both are plain strings, so a swapped pair still compiles and shows the wrong
    /// language. Facts cross entries: the fifth letter places the wine as 2 in the living room, 1
    /// in the pantry, 1 in the office, 1 in the guest room and 1 with the boy, which makes the 6
    /// that House.Wine mentions. The fourth letter's horn, coarse salt and neutral soap likewise
    /// match House.PotOnStove.
    /// </summary>
    public static IReadOnlyDictionary<string, (string English, string Portuguese)> Entries { get; } = new Dictionary<string, (string English, string Portuguese)>(StringComparer.Ordinal)
    {
        // What the player carries.
        { "House.Candle", ("Solomon's candle, taken from the altar. The wax is still warm.", "A vela de Salomão, tirada do altar. A cera ainda está morna.") },
        { "House.Coin", ("The ritualistic coin. A dragon with three heads is struck on it.", "A moeda ritualística. Tem um dragão de três cabeças cunhado nela.") },
        { "House.Feather", ("A blue feather, light as ash.", "Uma pena azul, leve como cinza.") },
        { "House.SilverHorn", ("The silver horn, clean and shining. Ready for the seal.", "O chifre de prata, limpo e brilhando. Pronto para o selo.") },
        { "House.TarnishedHorn", ("The horn sawn off the bull's head, black with filth. It must be cleaned.", "O chifre serrado da cabeça de boi, preto de sujeira. Precisa ser limpo.") },
        { "House.Chalice", ("The sacred goblet, full of the right wine.", "A taça sagrada, cheia do vinho certo.") },
        { "House.Doll", ("Bune's doll, still dirty with earth. Its eyes are sewn shut.", "A boneca de Bune, ainda suja de terra. Os olhos estão costurados.") },
        { "House.Chocolate", ("A bar of chocolate. Father keeps asking for it.", "Uma barra de chocolate. O pai não para de pedir.") },
        { "House.Key", ("Father's old iron key. It opens the old office.", "A velha chave de ferro do pai. Abre o escritório antigo.") },
        { "House.Saw", ("A saw from the laundry. Its teeth are still sharp.", "Uma serra da lavanderia. Os dentes ainda estão afiados.") },
        { "House.Pot", ("A big pot from the pantry.", "Uma panela grande da despensa.") },
        { "House.CoarseSalt", ("A bag of coarse salt from the maid's room.", "Um saco de sal grosso do quarto da empregada.") },
        { "House.NeutralSoap", ("A bar of neutral soap. It smells of nothing.", "Uma barra de sabonete neutro. Não tem cheiro de nada.") },
        { "House.Shovel", ("A shovel, its blade caked with dry earth. Someone dug with it not long ago.", "Uma pá, com a lâmina coberta de terra seca. Alguém cavou com ela há pouco tempo.") },
        { "House.Wine", ("A bottle of Dragon's Blood wine. There are six; only one is right.", "Uma garrafa de Vinho Sangue de Dragão. São seis; só uma é a certa.") },
        { "House.Incense", ("A stick of protective incense. Its smoke holds them still for a few seconds.", "Um bastão de incenso protetivo. A fumaça os trava por alguns segundos.") },

        // What the objects that take items say when read.
        { "House.Father", ("Father lies in bed, pale and sweating. He only mumbles: \"Chocolate... bring me chocolate.\" An old key hangs on a string around his neck.", "O pai está deitado na cama, pálido e suando. Só murmura: \"Chocolate... me traz chocolate.\" Uma chave velha pende de um barbante no pescoço dele.") },
        { "House.OfficeDoor", ("The door of the old office, locked. Father always kept its key.", "A porta do escritório antigo, trancada. O pai sempre guardou a chave.") },
        { "House.BullHead", ("The bull's head hanging by the stairs. The horn is stuck fast; it would take a saw to cut it off.", "A cabeça de boi pendurada perto da escada. O chifre está bem preso; só uma serra para cortá-lo.") },
        { "House.Stove", ("The old stove. A burner is lit, but there is no pot on it.", "O fogão velho. Uma boca está acesa, mas não há panela em cima.") },
        { "House.Goblet", ("The sacred goblet on its stand, empty. It wants the right wine.", "A taça sagrada no suporte, vazia. Ela quer o vinho certo.") },
        { "House.Mound", ("A mound of fresh earth at the back of the garden. Something is buried here; it needs digging.", "Um monte de terra fresca no fundo do jardim. Tem algo enterrado aqui; é preciso cavar.") },
        { "House.Seal", ("The ritual seal drawn on the floor. Six places wait for their items.", "O selo do ritual desenhado no chão. Seis lugares esperam seus itens.") },

        // What the objects say when the combination works.
        { "House.FatherGivesKey", ("FATHER EATS THE CHOCOLATE: HE GIVES ME THE KEY", "O PAI COME O CHOCOLATE: ELE ME DÁ A CHAVE") },
        { "House.OfficeOpens", ("THE KEY TURNS: THE OLD OFFICE IS OPEN", "A CHAVE GIRA: O ESCRITÓRIO ANTIGO ESTÁ ABERTO") },
        { "House.HornSawnOff", ("THE HORN COMES OFF: IT IS BLACK WITH FILTH", "O CHIFRE SOLTOU: ESTÁ PRETO DE SUJEIRA") },
        // Shown when the pot goes on the stove and read on the pot afterwards: one text for both.
        { "House.PotOnStove", ("The pot boils on the stove. It wants the horn, coarse salt and neutral soap.", "A panela ferve no fogão. Faltam o chifre, o sal grosso e o sabonete neutro.") },
        { "House.PotPlaced", ("THE POT IS ON THE STOVE: THE WATER BOILS", "A PANELA ESTÁ NO FOGÃO: A ÁGUA FERVE") },
        { "House.HornCleaned", ("THE HORN SHINES: TAKE IT FROM THE POT", "O CHIFRE BRILHA: PEGUE-O NA PANELA") },
        { "House.GobletFilled", ("THE GOBLET FILLS WITH THE RIGHT WINE", "A TAÇA SE ENCHE COM O VINHO CERTO") },
        { "House.DollDugUp", ("THE EARTH GIVES WAY: BUNE'S DOLL WAS BURIED HERE", "A TERRA CEDE: A BONECA DE BUNE ESTAVA ENTERRADA AQUI") },

        // The letters, in the order the story unfolds.
        { "House.Letter1", (
            "12 June. The antiquarian swore the seal was real, and tonight I believe him. I drew it on the living-room floor, lit Solomon's candle on the little altar at the top of the stairs and called the name: Bune. He came as a dragon with three heads, a dog's, a griffin's and a man's, and his voice was sweet. He promised riches, more than we could ever spend. In return he asked only for the house, a little every night. I said yes. The children must never know. I have locked the old office, and the key stays with me.",
            "12 de junho. O antiquário jurou que o selo era verdadeiro, e esta noite eu acredito nele. Desenhei o selo no chão da sala de estar, acendi a vela de Salomão no pequeno altar no alto da escada e chamei o nome: Bune. Ele veio como um dragão de três cabeças, de cão, de grifo e de homem, e a voz dele era doce. Prometeu riquezas, mais do que poderíamos gastar. Em troca pediu só a casa, um pouco a cada noite. Eu aceitei. As crianças nunca podem saber. Tranquei o escritório antigo, e a chave fica comigo.") },
        { "House.Letter2", (
            "My love, I am leaving before dawn, and I cannot take you with me. I tried. Your father is not your father any more. He lies upstairs in the dark, sweating, and asks for nothing but chocolate, like a child who will not hear no. He wears the key of the old office on a string around his neck and lets no one near it. What he brought into this house follows whoever runs. If you are braver than I am, close that seal on the living-room floor. Everything it needs is still inside these walls. Forgive me. Mum",
            "Meu amor, vou embora antes do amanhecer e não posso levar você comigo. Eu tentei. Seu pai não é mais o seu pai. Está deitado lá em cima, no escuro, suando, e não pede nada além de chocolate, como uma criança que não aceita um não. Ele leva a chave do escritório antigo num barbante no pescoço e não deixa ninguém chegar perto. O que ele trouxe para esta casa persegue quem foge. Se você tiver mais coragem do que eu, feche aquele selo no chão da sala. Tudo de que ele precisa ainda está dentro destas paredes. Me perdoe. Mamãe") },
        { "House.Letter3", (
            "Of Bune, the six and twentieth spirit, a strong and mighty duke. He appears as a dragon of three heads, speaks with a high and comely voice and makes rich whoever calls him. He who opens his seal must close it again with six things, one in each place: the candle of Solomon; the coin struck with his sign; a blue feather; a horn of pure silver, cleansed of every stain; the sacred goblet, filled with the true blood of the dragon; and the doll made in his likeness. Let nothing be missing and nothing be false, or the duke keeps the house.\n(In the margin: bought with the seal, 9 June.)",
            "De Bune, o vigésimo sexto espírito, duque forte e poderoso. Aparece como um dragão de três cabeças, fala com voz aguda e agradável e enriquece quem o invoca. Quem abre o seu selo deve fechá-lo de novo com seis coisas, uma em cada lugar: a vela de Salomão; a moeda cunhada com o seu sinal; uma pena azul; um chifre de prata pura, limpo de toda mancha; a taça sagrada, cheia do verdadeiro sangue do dragão; e a boneca feita à sua semelhança. Que nada falte e nada seja falso, ou o duque fica com a casa.\n(Na margem: comprado com o selo, 9 de junho.)") },
        { "House.Letter4", (
            "Dear, your father wants that bull's head in the living room polished, and I will not touch it again. The horn went black in a single night, blacker than soot, and it is stuck fast to the head. If it ever comes off, clean it the way my grandmother cleaned the church silver: the big pot from the pantry, water boiling on the stove, a good handful of coarse salt and a piece of neutral soap. Drop the silver in and let it boil until it shines. The salt is in my room; the soap is in the bathroom downstairs. God keep you. Cida",
            "Meu bem, seu pai quer aquela cabeça de boi da sala polida, e eu não encosto nela de novo. O chifre ficou preto numa única noite, mais preto que fuligem, e está grudado na cabeça. Se um dia ele sair, limpe do jeito que a minha avó limpava a prataria da igreja: a panela grande da despensa, água fervendo no fogão, um bom punhado de sal grosso e um pedaço de sabonete neutro. Jogue a prata dentro e deixe ferver até brilhar. O sal está no meu quarto; o sabonete, no banheiro de baixo. Deus te guarde. Cida") },
        { "House.Letter5", (
            "Dear Sir, as ordered, six bottles of Vinho Sangue de Dragão. I must be honest with you: only one of them holds the true vintage, and the labels are all alike. Not even I can tell them apart. My grandfather used to say that the sacred goblet knows. Pour a false wine and the goblet drinks it and stays empty; pour the true one and it fills to the brim. So do not waste them. Respectfully, A. Moreira, wine merchant, 20 June.\n(Below, in another hand: two in the living room, one in the pantry, one in my office, one in the guest room. The boy took the last.)",
            "Prezado senhor, conforme o pedido, seguem seis garrafas de Vinho Sangue de Dragão. Devo ser honesto: só uma delas é da safra verdadeira, e os rótulos são todos iguais. Nem eu sei distingui-las. Meu avô dizia que a taça sagrada sabe. Despeje um vinho falso e a taça o bebe e continua vazia; despeje o verdadeiro e ela se enche até a borda. Por isso, não as desperdice. Atenciosamente, A. Moreira, comerciante de vinhos, 20 de junho.\n(Embaixo, com outra letra: duas na sala, uma na despensa, uma no meu escritório, uma no quarto de hóspedes. O menino levou a última.)") },
        { "House.Letter6", (
            "day 9. not coming out. DON'T KNOCK. it walks the hallway at night and i hear its three heads whispering to each other. dad says we're rich now. dad doesn't get out of bed. when it comes i get in the wardrobe and hold my breath, it can't see me in there. the incense keeps it still a few seconds, no more. i have one of dad's wine bottles here, it tasted like rust, never again. two nights ago i saw him from my window, out in the garden with a lantern, digging at the back.",
            "dia 9. não vou sair. NÃO BATA. aquilo anda pelo corredor de noite e eu escuto as três cabeças cochichando entre si. o pai diz que agora a gente é rico. o pai não sai da cama. quando aquilo vem eu entro no armário e prendo a respiração, lá dentro ele não me vê. o incenso deixa ele parado uns segundos, não mais. tenho aqui uma das garrafas de vinho do pai, tinha gosto de ferrugem, nunca mais. anteontem eu vi ele da minha janela, lá fora no jardim com uma lanterna, cavando no fundo.") },
        { "House.Letter7", (
            "2 August. It wanted its doll hidden where no one would look. I carried it to the back of the garden, buried it under the earth by the wall and left the shovel at the front, by the gate. I don't know why I obeyed. I can't remember the children's faces, or my wife's. I remember only the sweetness. Chocolate. There is chocolate on the kitchen table and I can't get up. If anyone reads this, dig it up. The doll must go back on the seal with the rest, or it will never leave.",
            "2 de agosto. Aquilo quis a boneca escondida onde ninguém fosse procurar. Levei-a até o fundo do jardim, enterrei-a na terra junto ao muro e deixei a pá na frente, perto do portão. Não sei por que obedeci. Não lembro mais o rosto das crianças, nem o da minha mulher. Lembro só do doce. Chocolate. Tem chocolate na mesa da cozinha e eu não consigo levantar. Se alguém ler isto, desenterre-a. A boneca tem que voltar para o selo com o resto, ou ele nunca vai embora.") },

        // The rooms, for the map.
        { "House.Room.LivingRoom", ("Living room", "Sala de estar") },
        { "House.Room.Kitchen", ("Kitchen", "Cozinha") },
        { "House.Room.Pantry", ("Pantry", "Despensa") },
        { "House.Room.Laundry", ("Laundry", "Lavanderia") },
        { "House.Room.OldOffice", ("Old office", "Escritório antigo") },
        { "House.Room.MaidBedroom", ("Maid's room", "Quarto da empregada") },
        { "House.Room.LowerBathroom", ("Lower bathroom", "Banheiro inferior") },
        { "House.Room.BackHall", ("Back hall", "Corredor dos fundos") },
        { "House.Room.Garden", ("Backyard garden", "Jardim dos fundos") },
        { "House.Room.UpperHallway", ("Upper hallway", "Corredor superior") },
        { "House.Room.Office", ("Office", "Escritório") },
        { "House.Room.GuestRoom", ("Guest room", "Quarto de hóspedes") },
        { "House.Room.BrotherBedroom", ("Brother's room", "Quarto do irmão") },
        { "House.Room.FatherBedroom", ("Father's bedroom", "Quarto do pai") },
        { "House.Room.EmptyBedroomA", ("Empty bedroom 1", "Quarto vazio 1") },
        { "House.Room.EmptyBedroomB", ("Empty bedroom 2", "Quarto vazio 2") },
        { "House.Room.UpperToilet", ("Upper toilet", "Lavabo superior") },
        { "House.Room.Storage", ("Storage room", "Depósito") },

        // The goal, on the gameplay hint line.
        { "House.Hint", ("Lay the six ritual items on the seal in the living room", "Ponha os seis itens do ritual no selo da sala de estar") },
    };
}
