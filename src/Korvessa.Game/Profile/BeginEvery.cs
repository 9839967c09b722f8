using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Controller of the start menu: create, continue, delete the character and choose the language.</summary>
public sealed class BeginEvery : Component
{
    /// <summary>Panel with the body choice (male, female) and a back button.</summary>
    public GameObject? MenuCreation;

    /// <summary>Panel that confirms deleting the character.</summary>
    public GameObject? MenuDelete;

    /// <summary>Main panel: create, continue, delete, language.</summary>
    public GameObject? MenuPrincipal;

    /// <summary>Copy of the stored "CreatedChar" taken on activation: 0 no character, 2 a character exists.</summary>
    public int created;

    public void Create() { } // behaviour: Part 1.2

    public void Login() { } // behaviour: Part 1.2

    public void DeleteMenu() { } // behaviour: Part 1.2

    public void Delete() { } // behaviour: Part 1.2

    public void ReturnCreation() { } // behaviour: Part 1.2

    public void ReturnDelete() { } // behaviour: Part 1.2

    public void Brasil() { } // behaviour: Part 1.2

    public void Ingles() { } // behaviour: Part 1.2

    public void Male() { } // behaviour: Part 1.2

    public void Female() { } // behaviour: Part 1.2
}
